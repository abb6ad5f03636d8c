using SDL;

namespace ZestyRoamer.Desktop;

/// <summary>
/// For development: faults that nothing catches, to see what the player would. F5 breaks the next frame, F6 a thread
/// of its own, F7 a task that nothing waits for, and F8 the next save.
/// </summary>
sealed class CrashDrill : Component, IDataPersistence
{
    bool breaksTheFrame;
    bool breaksTheSave;

    public bool Take(SDL_Keycode key)
    {
        switch (key)
        {
            case SDL_Keycode.SDLK_F5:
                breaksTheFrame = true;
                return true;
            case SDL_Keycode.SDLK_F6:
                new Thread(() => throw new DrillFault("on a thread of its own")) { Name = "Drill" }.Start();
                return true;
            case SDL_Keycode.SDLK_F7:
                _ = Task.Run(() => throw new DrillFault("in a task that nothing waits for"));
                // Such a fault comes to light only when the task is collected.
                Task.Delay(500).ContinueWith(_ => Collect());
                return true;
            case SDL_Keycode.SDLK_F8:
                breaksTheSave = true;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Between a frame's logic and its drawing, where nothing but the window's loop is around it.</summary>
    public void AfterFrame()
    {
        if (breaksTheFrame)
            throw new DrillFault("in a frame");
        if (breaksTheSave)
            DataPersistenceManager.instance.SaveToLocal();
    }

    public void LoadData(GameData data) { }

    // Once, so that a second save would go through, and be seen to have been tried.
    public void SaveData(GameData data)
    {
        if (!breaksTheSave)
            return;
        breaksTheSave = false;
        throw new DrillFault("in the save");
    }

    static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    sealed class DrillFault(string where) : Exception($"A fault {where}, on purpose.");
}

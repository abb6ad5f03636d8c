using Sendout;

namespace ZestyRoamer;

// Markers and tools for a developer to drop into a scene. No shipped scene holds one.

public sealed class UIState : Component
{
    public ScrollView? logScroller;
}

public sealed class InputSystemWarning : Component;

public sealed class ZestyNotification : Component;

/// <summary>Saves the screen to the data folder under the name of the scene's tile map.</summary>
public sealed class TakeScreenShot : Component
{
    public required Node tileMap;

    public void Capture() =>
        Run(
            ScreenshotManager.Capture(texture =>
                ScreenshotManager.Write(Path.Combine(DataFolder, tileMap.Name + ".png"), texture)
            )
        );
}

/// <summary>S brings up the consent form, if one is due.</summary>
public sealed class Testing : Component
{
    public static Testing? Instance => Singleton.Find<Testing>();

    protected override void OnCreate() => Singleton.TakeOver(this);

    protected override void OnFrame()
    {
        if (Input.WentDown(Key.S))
            Device.Consent.LoadAndShowFormIfRequired(error =>
                Log.Info(error ?? "The consent form was dismissed")
            );
    }
}

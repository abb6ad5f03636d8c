namespace ZestyRoamer.Engine;

/// <summary>The services of the game that runs on this thread. Every project imports these statically.</summary>
public static class Running
{
    public static GameLog Log => App.Current.Log;
    public static GameClock Time => App.Current.Time;
    public static Chance Rng => App.Current.Rng;
    public static Preferences Prefs => App.Current.Prefs;
    public static ContentLibrary Content => App.Current.Content;
    public static FontBook Fonts => App.Current.Fonts;
    public static SceneTree Scenes => App.Current.Scenes;
    public static Renderer Screen => App.Current.Screen;
    public static InputState Input => App.Current.Input;
    public static Mixer Sound => App.Current.Sound;
    public static WebAccess Web => App.Current.Web;
    public static string DataFolder => App.Current.DataFolder;

    /// <summary>The picture at a path below content/art, such as "icons/jade".</summary>
    public static Sprite Art(string path) => Content.GetSprite(path);

    /// <summary>Lets a task run on by itself; a failure is reported like that of any other callback.</summary>
    public static async void Forget(Task task) => await task;
}

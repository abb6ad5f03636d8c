namespace ZestyRoamer;

/// <summary>How an upload of the save to the cloud ended.</summary>
public enum CloudUpload
{
    Saved,
    Failed,

    /// <summary>The service keeps nothing more for now; what it holds is untouched.</summary>
    StoreFull,
}

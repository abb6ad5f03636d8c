namespace ZestyRoamer;

/// <summary>A button that answers anywhere in its rectangle, whatever shape is drawn there.</summary>
public sealed class IgnoreMaskingUI : Button;

using ZestyRoamer.Gacha;

namespace ZestyRoamer.Profile;

/// <summary>The face of one of an account's characters, over the card.</summary>
public sealed class CharacterButton : Component
{
    public required Button button;
    public required Image portrait;
    public required Node selection;
    public CharacterInfo? character;

    public void Setup(CharacterInfo info, Character local)
    {
        (character, Node.Name) = (info, info.Name);
        portrait.ShowAboutPivot(local.splashArt);
    }
}

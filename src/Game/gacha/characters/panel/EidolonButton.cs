/*
 * Shows one dance as locked or open, as CharacterPanel tells it through Setup, and on a press has
 * CharacterHandler play it and logs the event.
 */
namespace ZestyRoamer.Gacha;

/// <summary>Plays one of the six dances that further copies of a character unlock.</summary>
public sealed class EidolonButton : Component
{
    public required Button button;
    public required Image image;
    public required Sprite lockedSprite;
    public required Sprite unlockedSprite;

    /// <summary>From 1 to 6.</summary>
    public required int eidolonIndex;

    public void Setup(bool unlocked)
    {
        image.Sprite = unlocked ? unlockedSprite : lockedSprite;
        button.Interactable = unlocked;
    }

    public void OnClick()
    {
        // Without a handler or a shown character the press is dropped before the log, so only
        // presses that start a dance are counted.
        if (CharacterHandler.Instance is not { currentCharacter: { } character } handler)
            return;
        handler.EidolonDance(eidolonIndex);
        Device.Analytics.LogAppEvent(
            "eidolon_clicked",
            1,
            $"E{eidolonIndex}, {character.itemID}",
            "Player clicked on a character's eidolon button"
        );
    }

    protected override void OnFirstFrame() => button.Clicked += OnClick;
}

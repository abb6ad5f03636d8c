/*
 * Answers a gift with words, a face, a sound and a bounce, according to the character's taste and
 * how often it has had that gift. ReceiveGift finds the matching preference, counts the gift, and
 * either reacts by ExpressionOf or, from the item's threshold on, shows a full stomach. The counts
 * start again whenever a character is selected.
 */
namespace ZestyRoamer.Gacha;

// How the character takes a gift.
public sealed partial class CharacterHandler
{
    /// <summary>How many of each gift the character has had since it was selected.</summary>
    public readonly Dictionary<Item, int> giftAmountTracker = [];

    static OverloadGiftResponsesDialogue overloadGiftResponses =>
        AssetsManager.Instance.overloadGiftResponsesDialogue!;

    public void RefreshGiftAmountTracker()
    {
        giftAmountTracker.Clear();
        // Items outside this table have no entry until first given; ReceiveGift counts them from
        // zero.
        overloadGiftResponses.reponses.ForEach(row => giftAmountTracker[row.item] = 0);
    }

    public void ReceiveGift(Item gift)
    {
        // Restarts the cooldown after which OnFrame returns the face to normal, so that the
        // reaction is seen for its full time.
        emotionElapsed = 0;
        // With no character the match fails as well, so currentCharacter is not null below this
        // block.
        if (currentCharacter?.itemPreferences.Find(row => row.item == gift) is not { } taste)
        {
            Log.Info($"Can't find a match for item: {gift} in character preferences for {currentCharacter}");
            return;
        }
        CharacterPanel.Instance?.ReturnToDoll();
        // The action and the bounce come before the count is checked, so they also happen when the
        // character is full.
        taste.giftAction?.Execute();
        BounceCharacter();

        int count = giftAmountTracker[gift] = giftAmountTracker.GetValueOrDefault(gift) + 1;
        // The present gift is already counted: with a threshold of 3, the first two get the usual
        // response, the third and later ones the overload response.
        if (count < overloadGiftResponses.GetGiftMaximumGiftThreshold(gift))
        {
            DialogueManager.Instance?.SetDialogue(taste.GetRandomResponse());
            PlayCharacterReactionAudio(taste.preferenceType);
            // A null expression does not match the pattern, so a reaction without an entry changes
            // neither face nor sound.
            if (ExpressionOf(taste.preferenceType) is var (emotion, _))
                ShowEmotion(emotion, currentCharacter);
        }
        else
        {
            Express(EmotionType.StomachFull, FMODEvents.Instance.sickEmotion);
            DialogueManager.Instance?.SetDialogue(overloadGiftResponses.GetRandomResponse(gift));
        }
    }

    public static void PlayCharacterReactionAudio(CharacterReaction reaction)
    {
        if (ExpressionOf(reaction) is var (_, sound))
            Play(sound);
    }

    /// <summary>
    /// Pairs face and sound in one place, so that ReceiveGift and PlayCharacterReactionAudio agree.
    /// Both degrees of dislike share a sound and differ only in the face.
    /// </summary>
    static (EmotionType, SoundEvent)? ExpressionOf(CharacterReaction reaction)
    {
        var sounds = FMODEvents.Instance;
        return reaction switch
        {
            CharacterReaction.Loves => (EmotionType.Love, sounds.loveEmotion),
            CharacterReaction.Likes => (EmotionType.Happy, sounds.happyEmotion),
            CharacterReaction.Neutral => (EmotionType.Normal, sounds.normalEmotion),
            CharacterReaction.Dislikes => (EmotionType.Serious, sounds.angryEmotion),
            CharacterReaction.ReallyDislikes => (EmotionType.Angry, sounds.angryEmotion),
            CharacterReaction.HeartBroken => (EmotionType.Sad, sounds.sadEmotion),
            CharacterReaction.Intrigued => (EmotionType.Surprised, sounds.surprisedEmotion),
            _ => null,
        };
    }
}

namespace ZestyRoamer.Gacha;

// Making room for the panels, zooming, bouncing and dancing.
public sealed partial class CharacterHandler
{
    const float FourTurns = 1440;
    const float HopHeight = 20;
    const float Curled = 0.6f;
    const float BalloonWidth = 1.4f;

    float restingScale = 1;
    Tween? sliding;
    Tween? rising;

    public void CostumeOpenMoveToLeft() => SwayTo(-175);

    public void CostumeCloseMoveToCenter() => SwayTo(0);

    public void CharacterPanelOpenMoveToRight() => SlideTo(150, 0.5f);

    public void CharacterPanelCloseMoveToCenter() => SlideTo(0, 0.5f);

    public void ZoomCharacterIn()
    {
        if (currentCharacter == null)
            return;
        SettleAt(2, 0.5f);
        RiseTo(GetYForBodyType(currentCharacter.bodyType), 0.3f);
    }

    public void ZoomCharacterOut()
    {
        SettleAt(1, 0.5f);
        RiseTo(0, 0.3f);
    }

    /// <summary>Brings what is worn in that slot into view: a close-up for the head, the whole doll for the rest.</summary>
    public void FrameSlot(ClotheType slot)
    {
        if (slot is ClotheType.Head or ClotheType.HeadBack or ClotheType.Glasses or ClotheType.Face)
            ZoomCharacterIn();
        else
            ZoomCharacterOut();
    }

    /// <summary>About the resting scale, not the present one, which may be that of another bounce.</summary>
    public void BounceCharacter() =>
        this.ScaleTo(restingScale - 0.02f, 0.05f)
            .Then()
            .ScaleTo(restingScale + 0.09f, 0.15f)
            .Eased(Ease.InOutBack)
            .Then()
            .ScaleTo(restingScale, 0.1f);

    // The doll at rest fills nearly all the height between the top of the screen and its name, and turns in a circle
    // only a little wider than the room between the dance buttons and the light cone. So the dances that grow it
    // widen it or squash it, and those that turn it curl it up first: they all stay on the stage.
    public void EidolonDance(int eidolon)
    {
        var sounds = FMODEvents.Instance;
        switch (eidolon)
        {
            case 1:
                Node.Y = 0;
                RiseTo(HopHeight, 0.2f).Yoyo(8);
                Express(EmotionType.Happy, sounds.clownHorn);
                break;
            case 2:
                this.ScaleTo(Curled, 0.15f).Then().ScaleTo(restingScale, 0.2f).Delayed(0.8f);
                Cartwheel(0.8f, after: 0.15f);
                Express(EmotionType.StomachFull, sounds.sickEmotion);
                break;
            case 3:
                SettleAt(1, 0.2f, after: Wobble());
                Express(EmotionType.Happy, sounds.normalEmotion);
                break;
            case 4:
                this.ScaleTo(Curled, 0.2f).Yoyo(3);
                SettleAt(1, 0.1f, after: Cartwheel(1.2f, after: 0.6f));
                Express(EmotionType.StomachFull, sounds.sickEmotion);
                break;
            case 5:
                Pirouette(1.5f);
                Express(EmotionType.Happy, sounds.happyEmotion);
                break;
            case 6:
                SwellAndPop();
                Express(EmotionType.Normal, null);
                break;
            default:
                Log.Warn("Invalid eidolon: " + eidolon);
                break;
        }
    }

    void SwayTo(float x)
    {
        doll.eyeAnimator.SetTrigger(EyeAnimator.LookRight);
        SlideTo(x, 0.8f);
        RiseTo(0, 0.8f);
        SettleAt(1, 0.5f);
        this.RotateTo(-10, 0.4f).Then().RotateTo(0, 0.3f).Delayed(0.2f);
    }

    // The whole turns are taken off at each end, or the next spin would have nowhere to go.
    Tween Cartwheel(float seconds, float after)
    {
        Node.Rotation %= 360;
        return this.RotateTo(FourTurns, seconds).Delayed(after).OnComplete(() => Node.Rotation = 0);
    }

    /// <summary>Squat and wide, then narrow, ever less; never taller than at rest.</summary>
    Tween Wobble()
    {
        Tween? last = null;
        foreach (float give in (float[])[0.25f, -0.16f, 0.09f, -0.04f])
        {
            var shape = restingScale * new Vector2(1 + give, 1 - Math.Max(give, 0) / 2);
            last = (last?.Then() ?? this).ScaleTo(shape, 0.125f);
        }
        return last!;
    }

    void Pirouette(float seconds)
    {
        Node.Flip = new Vector2(0, Node.Flip.Y % 360);
        this.FlipTo(new Vector2(0, FourTurns), seconds).OnComplete(() => Node.Flip = default);
    }

    void SwellAndPop()
    {
        var swell = this.ScaleTo(new Vector2(BalloonWidth, 1), 2)
            .OnComplete(() =>
            {
                this.Scaled(0);
                Play(FMODEvents.Instance.pop);
            });
        SettleAt(0.5f, 0.2f, after: swell)
            .Delayed(1)
            .OnComplete(() => Express(EmotionType.Surprised, FMODEvents.Instance.surprisedEmotion));
    }

    // A slow move that outlived a quick one would drag the doll back to a place it has been called away from.
    void SlideTo(float x, float seconds)
    {
        sliding?.Kill();
        sliding = this.MoveXTo(x, seconds);
    }

    Tween RiseTo(float y, float seconds)
    {
        rising?.Kill();
        return rising = this.MoveYTo(y, seconds);
    }

    /// <summary>Scales to a size at which the doll then stays.</summary>
    Tween SettleAt(float scale, float seconds, Tween? after = null)
    {
        if (after == null)
            restingScale = scale;
        return (after?.Then() ?? this).ScaleTo(scale, seconds).OnComplete(() => restingScale = scale);
    }

    void Express(EmotionType emotion, SoundEvent? sound)
    {
        if (currentCharacter != null)
            ShowEmotion(emotion, currentCharacter);
        if (sound != null)
            Play(sound);
    }
}

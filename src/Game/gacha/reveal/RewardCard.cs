namespace ZestyRoamer.Gacha;

/// <summary>One of the spread's ten cards. A five-star arrives face down, and turns over once it has landed.</summary>
public sealed class RewardCard : Component
{
    static readonly Vector2 EdgeOn = new(-90, 0);

    public required Image background;
    public required Image picture;
    public required Node lightconeUI;
    public required Image lightconePicture;
    public required Label caption;
    public required StarRating stars;
    public required Node fiveStarSpecialCover;
    public required Shine shine;
    public required Node glow;
    public required ParticleEmitter sparkles;

    /// <summary>Its place in the spread.</summary>
    public required Vector2 home;

    /// <summary>Where it flies in from.</summary>
    public required float startX;

    // Only a five-star card turns over, and it sounds as a five-star does alone.
    readonly SoundEvent goldenRewardAppear = Content.Get<SoundEvent>("sounds/goldenRewardAppear");

    public void Deal(Item item)
    {
        background.Sprite = GachaRewardUI.GetCardSprite(item.rarity);
        picture.Sized(item is { rarity: < 4 } or { itemType: ItemType.GoldenTrash } ? 80 : 300);
        picture.ShowAboutPivot(item.splashArt);
        lightconePicture.Sprite = item.splashArt;
        (picture.Node.Active, lightconeUI.Active) = (item is not Lightcone, item is Lightcone);
        caption.Text = item.itemName;
        stars.Show(item.rarity);

        bool isFiveStar = item.rarity == 5;
        fiveStarSpecialCover.Active = glow.Active = isFiveStar;
        // The player may have left the last spread in mid-turn.
        this.KillTweens();
        Node.Flip = Vector2.Zero;
        var flight = this.Scaled(isFiveStar ? 1.1f : 1)
            .At(startX, 0)
            .MoveTo(home, 1.25f)
            .Eased(Ease.InOutExpo);
        if (isFiveStar)
            flight.OnComplete(TurnOver);
    }

    void TurnOver()
    {
        shine.Play();
        this.ShakePosition(0.7f, strength: 7, vibrato: 25)
            .Then()
            .FlipTo(EdgeOn, 0.1f)
            .OnComplete(Uncover)
            .Then()
            .FlipTo(Vector2.Zero, 0.1f);
    }

    void Uncover()
    {
        fiveStarSpecialCover.Active = false;
        if (!IsRunning)
            return;
        sparkles.Play();
        AudioManager.Instance.PlayOneShot(goldenRewardAppear);
    }
}

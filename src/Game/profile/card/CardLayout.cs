/*
 * Builds the character card and lays out its middle column. Build first makes the labels, pictures
 * and holders that CharacterCard requires, then places nodes from that same card, so that
 * CharacterCard later only has to write into them. Lightcone, Stats and Skills fill three panels
 * made by Section, and RelicLayout provides the column on the right. The user, portrait, name,
 * element, path and eidolon nodes are made here but not placed here; ProfileLayout passes the card
 * on to PortraitLayout as well.
 */
using ZestyRoamer.Gacha;

namespace ZestyRoamer.Profile;

/// <summary>The card, and its middle column: the light cone, the stats and the skills.</summary>
static class CardLayout
{
    /// <summary>
    /// Shared by the three sections, so that they line up. The stat rows derive their width from
    /// it, but the four skill cells are a fixed 43 each, 172 in all, and would not follow a change.
    /// </summary>
    const float ColumnWidth = 178;

    public static CharacterCard Build()
    {
        var card = new CharacterCard
        {
            userName = Ui.Text("", 11, Theme.Lilac),
            userLevel = Ui.Text("", 10, Theme.Ink),
            characterSplashArt = Ui.Picture(null, 280),
            characterName = Ui.Title("", 20).WithTags(),
            characterElement = Ui.Picture(null, 30),
            characterPath = Ui.Picture(null, 30),
            lightconeUI = Section(ColumnWidth, 70).Node,
            lightconeArt = Ui.Picture(null, 90, 126),
            lightconeName = Ui.Paragraph("", 0, 10.5f),
            eidolonButtons = EidolonLayout.Buttons(size: 36),
            background = new Box(Color.Clear, 16) { Bottom = Theme.TileLit.WithAlpha(0.4f) },
            plainTint = Theme.TileLit,
            HP = Figure(),
            ATK = Figure(),
            DEF = Figure(),
            SPD = Figure(),
            CritRate = Figure(),
            CritDMG = Figure(),
            DMGBonus = Figure(),
            BreakEffect = Figure(),
            EffectRES = Figure(),
            OutgoingHealing = Figure(),
            EffectHitRate = Figure(),
            EnergyRegen = Figure(),
            dynamicDMGBoost = Caption(""),
            dynamicDMGBoostIcon = Ui.Picture(null, 14),
            basicATKLevel = Figure(),
            skillLevel = Figure(),
            ultimateLevel = Figure(),
            talentLevel = Figure(),
            relicScorer = new RelicScorer(),
            relicPool = new(RelicLayout.Widget),
            relicSlotsHolder = RelicLayout.Slots(),
            relicSetText = Ui.Text("", 9.5f, Theme.GoldLight),
            showRelicIcon = Ui.Row(gap: 5, Ui.Icon("down", 12, Theme.Mist), Ui.Text("Show", 10, Theme.Mist))
                .Hidden(),
        };
        // The middle column is 70, 238 and 56 high with two gaps of 6, which makes 376 of the
        // card's 396. A taller section has to fit in the 20 that are left.
        return card.Sized(780, 396)
            .Having(new Box(Theme.Dusk, 16) { Shadow = Theme.Shadow })
            .Having(new PopIn())
            .With(
                card.background.Stretched(),
                new Image(Art("profile/card")).Stretched(),
                new Box(Color.Clear, 16) { Outline = Theme.Gold, OutlineWidth = 1.6f }.Stretched(),
                Ui.Column(gap: 6, Lightcone(card), Stats(card), Skills(card)).Anchored(Anchor.Left, 294),
                RelicLayout.Column(card).Anchored(Anchor.Right, 10)
            );
    }

    public static Box Section(float width, float height) => Ui.Panel(width, height, 10);

    /// <summary>
    /// Blank until CharacterCard writes to it. Each call makes a new label, since every figure has
    /// a place of its own in the tree.
    /// </summary>
    static Label Figure() => Ui.Title("", 11);

    static Label Caption(string text) => Ui.Text(text, 9.5f, Theme.Lilac);

    /// <summary>
    /// Fills the panel that Build has already stored as lightconeUI, so this has to run after the
    /// card exists. The art is 90 by 126 in a box of 48 by 60 and is clipped to it; the back
    /// picture is there whether or not a light cone is equipped.
    /// </summary>
    static Node Lightcone(CharacterCard card) =>
        card.lightconeUI.With(
            new Box(Theme.Tile, 6)
                .Sized(48, 60)
                .Anchored(Anchor.Left, 5)
                .Clipped(6)
                .With(Ui.Picture(Art("profile/cone-back#back"), 48, 60), card.lightconeArt),
            Ui.Text("LIGHT CONE", 8, Theme.Gold).Anchored(Anchor.TopLeft, 60, 7),
            card.lightconeName.Aligned(Anchor.Left).Stretched(60, 18, 4, 4)
        );

    /// <summary>
    /// Twelve rows of 19 take up 228 of the panel's 238, so another row would not fit without a
    /// taller panel. The damage row goes straight to StatRow because its icon and caption change
    /// with the character's element, and CharacterCard needs to keep hold of both.
    /// </summary>
    static Box Stats(CharacterCard card) =>
        Section(ColumnWidth, 238)
            .With(
                Ui.Column(
                    gap: 0,
                    Stat("HP", card.HP),
                    Stat("ATK", card.ATK),
                    Stat("DEF", card.DEF),
                    Stat("SPD", card.SPD),
                    Stat("CRIT Rate", card.CritRate),
                    Stat("CRIT DMG", card.CritDMG),
                    StatRow(card.dynamicDMGBoostIcon, card.dynamicDMGBoost, card.DMGBonus),
                    Stat("Break Effect", card.BreakEffect),
                    Stat("Effect RES", card.EffectRES),
                    Stat("Effect Hit Rate", card.EffectHitRate),
                    Stat("Outgoing Healing Boost", card.OutgoingHealing, "Outgoing Healing"),
                    Stat("Energy Regeneration Rate", card.EnergyRegen, "Energy Regen")
                )
            );

    /// <summary>
    /// The stat name is the key for the icon and, unless a caption is given, also the text shown.
    /// "Outgoing Healing Boost" therefore stays whole for OfStat, while the row reads "Outgoing
    /// Healing". A name that OfStat does not know leaves the picture without a sprite.
    /// </summary>
    static Node Stat(string stat, Label figure, string? caption = null) =>
        StatRow(Ui.Picture(ProfileIcons.Shipped.OfStat(stat), 14), Caption(caption ?? stat), figure);

    /// <summary>
    /// A row is 164 wide. The caption starts at 19, clear of the icon's 14, and leaves 36 on the
    /// right for the figure, so it has 109 for itself.
    /// </summary>
    static Node StatRow(Image icon, Label caption, Label figure) =>
        new Node("Stat")
            .Sized(ColumnWidth - 14, 19)
            .With(
                icon.Anchored(Anchor.Left),
                caption.Aligned(Anchor.Left).Stretched(19, 0, 36, 0),
                figure.Anchored(Anchor.Right)
            );

    static Box Skills(CharacterCard card) =>
        Section(ColumnWidth, 56)
            .With(
                Ui.Row(
                    gap: 0,
                    Skill("Basic", card.basicATKLevel),
                    Skill("Skill", card.skillLevel),
                    Skill("Ultimate", card.ultimateLevel),
                    Skill("Talent", card.talentLevel)
                )
            );

    /// <summary>
    /// The name serves as node name, caption and, in lower case, sprite key: "Ultimate" asks for
    /// "profile/skills#ultimate". Changing the caption therefore changes which sprite is loaded.
    /// </summary>
    static Node Skill(string name, Label level) =>
        new Node(name)
            .Sized(43, 50)
            .With(
                Ui.Picture(Art("profile/skills#" + name.ToLowerInvariant()), 24).Anchored(Anchor.Top, 1),
                level.At(0, -7),
                Ui.Text(name, 8, Theme.Mist).Anchored(Anchor.Bottom)
            );
}

namespace ZestyRoamer.Accounts;

/// <summary>What the account panels have in common.</summary>
static class AccountLook
{
    /// <summary>Good news, on a light ground.</summary>
    public static readonly Color Good = Color.Hex("#178f86");

    /// <summary>A piece of night on a pearl dialog.</summary>
    public static Box NightCard(float width, float height) =>
        new Box(Theme.TileLit, 14)
        {
            Bottom = Theme.Dusk,
            Outline = Theme.Ink,
            OutlineWidth = 1.2f,
        }.Sized(width, height);

    /// <summary>A picture of content/art/account that drifts up and down in its place.</summary>
    public static Node Bobbing(string picture, float size) =>
        new Node(picture)
            .Sized(size)
            .With(
                Ui.Picture(Art("account/" + picture), size)
                    .At(0, -2)
                    .Having(
                        new UIMoveBetweenPoints { startAnchoredPosition = new Vector2(0, 2), moveTime = 1.4f }
                    )
            );
}

/*
 * Shows an icon, a shortened name and a value, for a main stat or a sub-stat alike.
 */
namespace ZestyRoamer.Profile;

/// <summary>One stat of a relic.</summary>
public sealed class RelicSubStatUI : Component
{
    const float NameSize = 8;

    public required Image statIcon;
    public required Label statName;
    public required Label statValue;
    public required Color preferredStatColor;

    public void Setup(PropertyInfo stat, bool isPreferred)
    {
        Setup(MihomoManager.Instance.GetStatIcon(stat.Name), ShortName(stat.Name), stat.Display);
        statName.Color = statValue.Color = isPreferred ? preferredStatColor : Color.White;
    }

    public void Setup(Sprite? icon, string name, string value) =>
        (statIcon.Sprite, statName.Text, statValue.Text) = (icon, name, value);

    /// <summary>
    /// The name grows by font size, 8 * 1.1 = 8.8, so its box keeps its stretched width; y does not
    /// affect it.
    /// </summary>
    public void SetScale(float x, float y)
    {
        statIcon.Node.Scale = statValue.Node.Scale = new Vector2(x, y);
        statName.FontSize = NameSize * x;
    }

    /// <summary>
    /// "Energy Regeneration Rate" becomes "Energy Regen%".
    /// </summary>
    static string ShortName(string name) =>
        name.Replace(" Boost", "%").Replace("Regeneration Rate", "Regen%");
}

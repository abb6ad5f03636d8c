/*
 * Shows one light cone as a coloured cell, or hides the cell when given null.
 */
namespace ZestyRoamer.Gacha;

/// <summary>A plain cell in a light cone's rarity colour.</summary>
public sealed class LightconeSlot : Component
{
    public required Graphic background;
    public required Color fourStarColor;
    public required Color fiveStarColor;
    public Lightcone? lightconeData;

    public void SetCell(Lightcone? lightcone)
    {
        // Null only hides the cell: lightconeData and the colour stay as they were.
        Node.Active = lightcone != null;
        if (lightcone == null)
            return;
        lightconeData = lightcone;
        // A rarity of 3, say, leaves the present colour alone.
        background.Color = lightcone.rarity switch
        {
            5 => fiveStarColor,
            4 => fourStarColor,
            _ => background.Color,
        };
    }
}

namespace ZestyRoamer.Accounts;

/// <summary>The five numbers by which the player tells one save from another.</summary>
public sealed record SaveColumn(
    Label stellarJade,
    Label ticket,
    Label goldenTrash,
    Label costume,
    Label character
)
{
    /// <summary>Null leaves the column blank.</summary>
    public void Show(GameData? save)
    {
        if (save == null)
        {
            stellarJade.Text = ticket.Text = goldenTrash.Text = costume.Text = character.Text = "";
            return;
        }
        stellarJade.SetNumber(save.stellarJade);
        ticket.SetNumber(save.starRailSpecialPass);
        goldenTrash.SetNumber(save.goldenTrash);
        costume.SetNumber(save.GetNumerOfObtainedCostumes());
        character.SetNumber(save.GetNumerOfObtainedCharacters());
    }
}

/*
 * Keeps a snapshot of the prizes and rebuilds its row of cells from it. The snapshot is renewed on
 * enabling and whenever Restock is called, and a routine turns the page between times.
 */
namespace ZestyRoamer.Minigames;

/// <summary>Shows what a tier can pay. When there is more than fits, the prizes take turns.</summary>
sealed class PrizeShelf : Component
{
    const int Places = 3;
    const float TurnTime = 3.5f;

    public required Func<IEnumerable<Item>> prizes;
    public required Func<Item, INode> cellTemplate;

    List<Item> stock = [];
    int first;

    public void Restock()
    {
        (stock, first) = ([.. prizes()], 0);
        Fill();
    }

    protected override void OnEnable()
    {
        Restock();
        Run(TakeTurns());
    }

    IEnumerable<Wait> TakeTurns()
    {
        while (true)
        {
            yield return Wait.Seconds(TurnTime);
            if (stock.Count <= Places)
                continue;
            // With five prizes, first runs 0, 3, 1, 4, 2, and a page from 3 shows 3, 4 and 0.
            first = (first + Places) % stock.Count;
            Fill();
        }
    }

    void Fill()
    {
        Node.DestroyChildren();
        for (int i = 0; i < Math.Min(Places, stock.Count); i++)
            Node.Add(cellTemplate(stock[(first + i) % stock.Count]));
    }
}

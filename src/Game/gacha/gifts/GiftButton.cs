namespace ZestyRoamer.Gacha;

/// <summary>Hands the shown character one of a gift, or a handful of jade.</summary>
public sealed class GiftButton : Component
{
    public const string JadeGiftID = "JadeGift";
    public const int JadePerGift = 100;

    public required Button button;
    public required Image giftImage;
    public required Label quantityCount;
    public required Label nameText;

    /// <summary>A group with an image and a text in it.</summary>
    public required Func<Node> popupTemplate;
    public Item giftData = null!;

    static CharacterHandler Handler => CharacterHandler.Instance!;

    // Asked anew each time: a gift's action may have reloaded the record.
    static GameData Save => DataPersistenceManager.instance.gameData;

    int Held => Save.GetObtainedItem(giftData.itemID)?.quantity ?? 0;

    public void Setup(Item gift, int count)
    {
        giftData = gift;
        giftImage.Sprite = gift.splashArt;
        if (gift.splashArt is { Size: var size })
            giftImage.Sized(50 * 900 / Math.Max(size.X, size.Y));
        nameText.Text = gift.itemName;
        ShowCount(count);
    }

    public void GiftCharacter()
    {
        if (Handler.currentCharacter == null)
            return;
        if (Handler.Node.Scale.X is >= 1.05f and <= 1.95f)
            Log.Info("Cannot gift a character that is animating");
        else if (giftData.itemID == JadeGiftID)
            GiftStellarJade();
        else if (Held > 0)
            GiftItem();
        else
            Log.Info("Not enough item of ID: " + giftData.itemID);
    }

    public void GiftStellarJade()
    {
        if (MoneyManager.Instance.stellarJade.amount <= JadePerGift)
        {
            Log.Info("Not enough stellar jade to gift character");
            return;
        }
        Handler.ReceiveGift(giftData);
        SpawnGiftReceivedPopup(JadePerGift);
        MoneyManager.Instance.Consume(new Currency(CurrencyType.StellarJade, JadePerGift));
    }

    public void SpawnGiftReceivedPopup(int amount)
    {
        // Beside the doll rather than on it, so that it does not zoom and bounce along.
        var popup = Handler.Node.Parent!.Add(popupTemplate());
        popup.CanvasPosition = Handler.EyeRect.CanvasPosition;
        popup.Position += new Vector2(50, 15);
        popup.GetInChildren<Image>().First().Sprite = giftData.splashArt;
        popup.GetInChildren<Label>().First().Text = $"+{amount}";
        popup.MoveTo(popup.Position + new Vector2(30), 1);
        popup.FadeTo(0, 1).Eased(Ease.InCubic).OnComplete(popup.Destroy);
    }

    protected override void OnFirstFrame() => button.Clicked += GiftCharacter;

    // Jade is spent here and earned everywhere else, so its count follows the wallet.
    protected override void OnLateFrame()
    {
        if (giftData.itemID == JadeGiftID)
            ShowCount(MoneyManager.Instance.stellarJade.amount);
    }

    /// <summary>The count, and a greyed button while there is not enough to give.</summary>
    void ShowCount(int count)
    {
        if (count < 100)
            quantityCount.SetNumber(count);
        else
            quantityCount.Text = "99+";
        button.Interactable = count > (giftData.itemID == JadeGiftID ? JadePerGift : 0);
    }

    void GiftItem()
    {
        Handler.ReceiveGift(giftData);
        SpawnGiftReceivedPopup(1);
        Save.RemoveItemObtained(new ObtainedItem(giftData.itemID, giftData.itemType), 1);
        ShowCount(Held);
        Device.Analytics.LogAppEvent(
            "gift_button_clicked",
            1,
            giftData.itemID,
            "Player gifted an item to character"
        );
    }
}

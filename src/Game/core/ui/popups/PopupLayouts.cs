/*
 * Builds the node trees of three popups and hands each popup's component the nodes it drives. What
 * the player sees starts hidden below a root that carries the component, so the component shows
 * and hides a child and not itself. Texts and cells start empty and are filled when a popup is
 * opened.
 */
namespace ZestyRoamer;

public static class PopupLayouts
{
    public static UIPopup MessageBox()
    {
        var text = Ui.Paragraph("", 330, size: 14, color: Theme.Ink);
        // Neither button gets a handler here, because UIPopup subscribes Confirm and Cancel in its
        // OnCreate.
        var confirm = Ui.Button("OK", style: ButtonStyle.Primary, width: 120);
        var cancel = Ui.Button("Cancel", style: ButtonStyle.Pearl, width: 120).ClosingOnEscape();
        var box = Ui.FittedDialog(
                Ui.Picture(Art("shell/lantern"), 44),
                text,
                Ui.Row(gap: 12, cancel, confirm)
            )
            .Hidden();
        var dim = Ui.Dim().Hidden();
        return new UIPopup
        {
            comfirmPanel = box,
            backgroundDim = dim,
            confirmText = text,
            confirmButton = confirm,
            cancelButton = cancel,
        }
            .Stretched()
            .With(dim, box);
    }

    public static ShopProductPreviewPanel ProductPreview()
    {
        var popup = Ui.Dim().Hidden();
        // The cell templates are functions, so each call builds a new node. SetupRewards takes the
        // first CostumeUI it finds in a costume cell.
        var preview = new ShopProductPreviewPanel
        {
            previewText = Ui.Paragraph("", 470, color: Theme.Ink).WithTags(),
            productsPreviewHolder = new Grid(columns: 5, new Vector2(88), gap: 8) { Narrows = true }.Node,
            iconCellTemplate = () => Ui.Picture(null, 96),
            costumeCellTemplate = () => Ui.Tile(88, 88).Having(new PopIn()).With(Ui.Costume(88)).Node,
            emptySprite = Art("shell/lantern"),
            previewPanel = popup,
            sparkles = Ui.Sparkles().Sized(320, 120),
        };
        var close = Ui.Button("OK", preview.Close, ButtonStyle.Primary, width: 130).ClosingOnEscape();
        // Filled only now, since the panel needs this node first and the OK button needs the
        // panel's Close.
        popup.With(
            Ui.FittedDialog(preview.previewText, preview.productsPreviewHolder, close),
            preview.sparkles
        );
        return preview.Stretched().With(popup);
    }

    public static LoadingOverlay BusyOverlay()
    {
        var overlay = Ui.Dim()
            .Named("Busy")
            .With(Ui.Spinner(56).At(0, 10), Ui.Text("One moment…", 13).At(0, -38))
            .Hidden();
        return new LoadingOverlay { overlay = overlay }
            .Stretched()
            .With(overlay);
    }
}

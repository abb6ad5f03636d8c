/*
 * Builds the order form and ties together its two components, one for the picture and one for the
 * order. They share an Image: the picture handler changes it, and the form holds it as
 * referenceImage. When OrderPlaced is raised, the description and the picture are emptied and the
 * sparkles and the sound play. The balance label comes from the caller, which draws it outside the
 * form.
 */
namespace ZestyRoamer.Store;

static class OrderFormLayout
{
    public static Box Build(Label coins)
    {
        // Both the first picture on display and the handler's emptySprite; the two have to match
        // for the hint to show before anything is picked.
        var empty = Art("tailor/empty-sprite");
        var upload = Ui.Button("Upload", style: ButtonStyle.Pearl, width: 150, height: 28)
            .Named("Reference picture");
        var picture = new TailorReferenceImageHandler
        {
            imageDisplay = Ui.Picture(empty, 138, 118),
            emptySprite = empty,
            uploadButton = upload,
            buttonText = upload.Caption(),
            imageText = Ui.Text("No picture yet", 11, Theme.Mist),
        };
        var form = new TailorFormHandler
        {
            message = Ui.Field("Colours, cut, a hat with ears… describe your costume", 312, 166)
                .Named("Description"),
            referenceImage = picture.imageDisplay,
            sendRequestButton = Ui.Button("Send order", style: ButtonStyle.Primary, width: 180, height: 36),
            orderCostText = Ui.Paragraph("", 474, 12).WithTags(),
            creditAmountText = coins,
        };
        form.message.MaxLength = 600;

        var sparkles = Ui.Sparkles();
        form.OrderPlaced += () =>
        {
            // A form still filled in invites the same order twice.
            form.message.Text = "";
            // This goes through the handler, as changing the sprite alone would leave the button
            // saying Remove.
            picture.Clear();
            sparkles.Play();
            AudioManager.Instance.PlayOneShot(FMODEvents.Instance.purchaseComplete);
        };

        // The same size as the shop's panel, and the caller puts it at the same spot, so one page
        // takes the other's place without a shift.
        return Ui.Panel(510, 382)
            .Having(form)
            .Having(picture)
            .With(
                Ui.Row(
                        gap: 14,
                        Ui.LeftColumn(gap: 8, Ui.Title("Description", 14), form.message),
                        Ui.LeftColumn(
                            gap: 8,
                            Ui.Title("Reference image", 14),
                            Ui.Tile(150, 130)
                                .With(picture.imageDisplay, picture.imageText.Anchored(Anchor.Bottom, 9)),
                            upload
                        )
                    )
                    .Anchored(Anchor.Top, 15),
                Ui.Picture(Art("tailor/tape"), 476, 16).At(0, -36),
                form.orderCostText.At(0, -89),
                form.sendRequestButton.Anchored(Anchor.Bottom, 16),
                sparkles.At(0, -157)
            );
    }
}

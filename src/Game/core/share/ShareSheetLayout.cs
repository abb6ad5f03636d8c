/*
 * Draws whatever request the device's share sheet currently holds. Build returns a layer that
 * listens for changes; each change clears it and, if there is a request, draws a dialog with the
 * parts that request has. The dialog's buttons call back into the share sheet.
 */
namespace ZestyRoamer;

/// <summary>The window's face of <see cref="ShareSheet"/>, built anew for each request.</summary>
public static class ShareSheetLayout
{
    public static Node Build()
    {
        var layer = Ui.Layer("Share sheet");
        Device.ShareSheet.Changed += () =>
        {
            // Clearing first keeps dialogs from piling up; when the request is null the layer
            // stays empty, which closes the sheet.
            layer.DestroyChildren();
            if (Device.ShareSheet.Request is { } request)
                layer.With(Ui.Dim(), Sheet(Device.ShareSheet, request));
        };
        return layer;
    }

    static Node Sheet(ShareSheet sheet, ShareRequest request)
    {
        // Starts empty but at a fixed size, so the contents keep their places when a result
        // appears.
        var outcome = Ui.Paragraph("", 420, 10, Theme.InkSoft).Sized(420, 28);

        void Save() =>
            outcome.Text = sheet.SavePicture() is { } path
                ? "Saved as " + path
                : "The picture could not be saved.";

        void Copy()
        {
            sheet.CopyText();
            outcome.Text = "The text is on the clipboard.";
        }

        var contents = Ui.Column(
            gap: 10,
            request.Picture == null ? null : Preview(request.Picture),
            request.Text == null
                ? null
                : Ui.Well(400, 58).With(Ui.Paragraph(request.Text, 380, 11, Theme.Ink).Stretched(6)),
            Ui.Row(
                gap: 12,
                request.Text == null
                    ? null
                    : Ui.Button("Copy text", Copy, ButtonStyle.Pearl, width: 140, icon: "copy"),
                request.Picture == null
                    ? null
                    : Ui.Button("Save picture", Save, ButtonStyle.Primary, width: 150, icon: "save")
            ),
            outcome
        );
        // Each optional part adds its own height and the column's gap of 10: 190 for the preview
        // makes 200, 58 for the text makes 68. With both, the dialog is 408 high.
        float height = 140 + (request.Picture == null ? 0 : 200) + (request.Text == null ? 0 : 68);
        return Ui.Dialog(request.Subject ?? "Share", 460, height, sheet.Close)
            .With(contents.Anchored(Anchor.Top, 54));
    }

    static Node Preview(Texture picture)
    {
        // The tighter limit wins, which keeps the proportions: 1920 by 1080 gives min(0.208,
        // 0.176), so about 338 by 190. A small picture is enlarged by the same rule.
        float scale = Math.Min(400f / picture.Width, 190f / picture.Height);
        var size = new Vector2(picture.Width, picture.Height) * scale;
        // Scaled down properly once; the window's quick scaling would make a screenshot's text shimmer.
        var small = picture.Resized(
            (int)(size.X * Screen.PixelsPerUnit),
            (int)(size.Y * Screen.PixelsPerUnit)
        );
        return new Node("Preview")
            .Sized(size.X, size.Y)
            .Clipped(10)
            .With(new Image(new Sprite(small)) { Fit = Fit.Stretch }.Stretched());
    }
}

/*
 * Turns each kind of sharing into one request for the device's share sheet; a field left unset
 * tells the sheet to leave that part out.
 */
namespace Sendout;

public sealed class ShareManager
{
    const string AttachmentName = "Image.png";

    public static ShareManager instance { get; } = new();

    /// <summary>
    /// The outcome is only logged, so a caller learns nothing of a cancelled share.
    /// </summary>
    public void SharePictureWithText(string text, Texture texture) =>
        Device.ShareSheet.Open(
            new ShareRequest
            {
                Picture = texture,
                FileName = AttachmentName,
                Subject = "Share your screen",
                Text = text,
                OnClosed = (result, target) => Log.Info($"Share result: {result}, selected app: {target}"),
            }
        );

    public void ShareText(string text) => Device.ShareSheet.Open(new ShareRequest { Text = text });

    public void SharePicture(Texture texture) =>
        Device.ShareSheet.Open(new ShareRequest { Picture = texture, FileName = AttachmentName });
}

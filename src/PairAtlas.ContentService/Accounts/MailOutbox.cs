using System.Text;

namespace PairAtlas.ContentService.Accounts;

/// <summary>Mails the service would send, written as files into a folder instead of going to a mail server.</summary>
public sealed class MailOutbox
{
    public const string FolderName = "outbox";
    private const string Sender = "no-reply@pairatlas.invalid";

    public MailOutbox(string stateFolder)
    {
        Folder = Path.Combine(stateFolder, FolderName);
        Directory.CreateDirectory(Folder);
    }

    public string Folder { get; }

    /// <summary>Writes under a temporary name first, so a reader of the folder never sees half a mail.</summary>
    public string Write(string to, string subject, string body)
    {
        var now = DateTimeOffset.UtcNow;
        var name = $"{now:yyyyMMdd'T'HHmmssfff}-{Guid.NewGuid():N}.eml";
        var text = new StringBuilder()
            .Append("From: ").Append(Sender).Append("\r\n")
            .Append("To: ").Append(to).Append("\r\n")
            .Append("Subject: ").Append(subject).Append("\r\n")
            .Append("Date: ").Append(now.ToString("r")).Append("\r\n")
            .Append("Content-Type: text/plain; charset=utf-8\r\n\r\n")
            .Append(body.ReplaceLineEndings("\r\n"))
            .ToString();
        var path = Path.Combine(Folder, name);
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, text, new UTF8Encoding(false));
        File.Move(temporary, path);
        return path;
    }
}

using System.Text;

namespace PairAtlas.ContentService.Accounts;

/// <summary>Mails the service would send, written as owner-only files into a folder instead of going to a mail server.</summary>
public sealed class MailOutbox
{
    public const string FolderName = "outbox";
    public const string Extension = ".eml";
    private const string Sender = "no-reply@pairatlas.invalid";

    public MailOutbox(string stateFolder, Action<string> log)
    {
        Folder = Path.Combine(stateFolder, FolderName);
        PrivateFiles.CreateFolder(Folder);
        PrivateFiles.Restrict(Folder, log);
        foreach (var mail in Directory.EnumerateFiles(Folder, "*" + Extension)) PrivateFiles.Restrict(mail, log);
    }

    public string Folder { get; }

    /// <summary>Writes under a temporary name first, so a reader of the folder never sees half a mail.</summary>
    public string Write(string to, string subject, string body)
    {
        var now = DateTimeOffset.UtcNow;
        var name = $"{now:yyyyMMdd'T'HHmmssfff}-{Guid.NewGuid():N}{Extension}";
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
        using (var file = new FileStream(temporary, PrivateFiles.NewFile()))
            file.Write(new UTF8Encoding(false).GetBytes(text));
        File.Move(temporary, path);
        return path;
    }
}

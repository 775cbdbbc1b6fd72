using System.Net.Mail;

namespace Velmora;

/// <summary>
/// The one way out to the browser and the mail program. Addresses come from remote configuration, and a desktop's opener
/// would as happily start a program, so anything but a web page or a mail gets a short notice instead.
/// </summary>
public static class Links
{
    private const string NoticeKey = "Link_Unavailable";

    public static bool OpenPage(string? address) =>
        Open(Uri.TryCreate(address?.Trim(), UriKind.Absolute, out var uri) && uri.Scheme is "https" or "http" ? uri : null);

    public static bool OpenMail(string? to, string subject, string body = "")
    {
        if (!MailAddress.TryCreate(to?.Trim(), out var mail))
            return Open(null);

        var query = $"subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}";
        var address = $"mailto:{Uri.EscapeDataString(mail.User)}@{Uri.EscapeDataString(mail.Host)}?{query}";
        return Open(Uri.TryCreate(address, UriKind.Absolute, out var uri) ? uri : null);
    }

    private static bool Open(Uri? address)
    {
        if (address is not null && World.Current.Host.Open(address))
            return true;

        AppUtils.ToastText(Mgr.Find<LocalizationManager>()?.GetStr(NoticeKey) ?? NoticeKey);
        return false;
    }
}

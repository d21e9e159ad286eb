namespace Orvantis.Testing;

public sealed partial class TestApp
{
    /// <summary>Waits in real time for a text that a server's answer brings, then lets it fade in.</summary>
    public void WaitToShow(string text)
    {
        WaitFor(() => Stage.FindAll<Label>().Exists(label => label.Text.Contains(text, StringComparison.Ordinal)));
        Advance(1, frameSeconds: 0.1);
    }

    /// <summary>From the FAQ, as far as the choice of what a new ticket is about.</summary>
    public void BeginTicket(string subject)
    {
        this.Taps("Chat", "NewThread");
        Type(subject);
        this.Taps("Contact Customer Support");
    }

    /// <summary>From the choice of type to a form that is ready to submit.</summary>
    public void FillTicket(IssueType type, string nickname, string message)
    {
        this.Taps($"{type}", "Confirm", "NicknameInput");
        Type(nickname);
        this.Taps("MessageInput");
        Type(message);
    }
}

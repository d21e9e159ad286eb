namespace Orvantis.Game.Support;

/// <summary>
/// A thread as a line of a list: its date, subject, kind and state side by side. A click opens its chat, unless the
/// line is the list's heading.
/// </summary>
public sealed class SupportThread : Component
{
    // The share of the line that each text takes, from the left.
    static readonly (string Name, float Width)[] Columns =
    [
        ("Date", 0.2f),
        ("Subject", 0.45f),
        ("Category", 0.17f),
        ("Status", 0.18f),
    ];

    readonly Dictionary<string, Label> _texts = [];

    public long threadID { get; set; }

    public bool isHeader { get; set; }

    public void SetDate(string date) => _texts["Date"].Text = date;

    public void SetSubject(string subject) => _texts["Subject"].Text = RichText.Escape(subject);

    public void SetCategory(string category) => _texts["Category"].Text = category;

    public void SetStatus(string status) => _texts["Status"].Text = status;

    public string GetCategory() => _texts["Category"].Text;

    protected override void OnCreate()
    {
        var (width, height, left) = (Node.Width(), Node.Height(), 0f);
        foreach (var (name, share) in Columns)
        {
            var text = Razidir.AddText((left, 0, share * width, height), Node, "");
            text.Node.Name = name;
            (text.Color, text.MaxSize, text.LetterSpacing) = (UIKit.Glow, 14, 0);
            _texts[name] = text;
            left += share * width;
        }
        Node.GetOrAdd<HitArea>();
        Node.GetOrAdd<ZKButton>().Clicked += Tapped;
    }

    void Tapped()
    {
        if (isHeader)
            return;
        Dodozi.Instance.currentThreadID = threadID;
        ScreenController.Open<ChatViewController>();
    }
}

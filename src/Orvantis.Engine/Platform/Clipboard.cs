namespace Orvantis.Engine.Platform;

public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>The system's clipboard, or one private to the app where the host offers none.</summary>
public static class Clipboard
{
    public static string Text
    {
        get => Board.Text;
        set => Board.Text = value;
    }

    static IClipboard Board => AppScope.GetOrAdd<IClipboard>(static () => new PrivateClipboard());

    sealed class PrivateClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}

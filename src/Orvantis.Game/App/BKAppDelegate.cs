namespace Orvantis.Game.App;

/// <summary>What a root object of any app has: it outlives the screens, and carries values from one to the next.</summary>
public abstract class BKAppDelegate : Component
{
    /// <summary>The key of the scene that a screen returns to.</summary>
    public const string LastViewController = nameof(LastViewController);

    /// <summary>The scene that was open before this one.</summary>
    public string previousScene { get; private set; } = "";

    /// <summary>Keyed by the scene that reads the value, a point, and the value's name.</summary>
    public Dictionary<string, object?> segueObjectValues { get; } = [];

    /// <summary>
    /// The size of the interface that the player chose, as the canvas's reference: so many units across the window.
    /// Both parts are the setting; a canvas's height follows from the window's shape.
    /// </summary>
    public static Vector2 ScreenResolution() =>
        OVArchiver.LoadInt(OVConstants.OVScreenResolution) is > 0 and var size ? new(size) : new(Canvas.DefaultWidth);

    /// <summary>Whether the network can be reached; with nothing to ask, it is taken as there.</summary>
    public static bool HasInternetConnection() => AppScope.Find<IReachability>()?.IsReachable ?? true;

    /// <summary>Opens a new mail in the player's mail program. Subject and body are escaped; the address is used as it is.</summary>
    /// <returns>False when nothing could open the mail.</returns>
    public static bool Email(string email, string subject, string body) =>
        Links.Open($"mailto:{email}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}");

    /// <summary>A value that an earlier screen left, or null when there is none of that type.</summary>
    public T? Segue<T>(string key)
        where T : class => segueObjectValues.GetValueOrDefault(key) as T;

    /// <summary>Fits a screen's root panel to the part of the window that nothing covers.</summary>
    public static void setSafeArea(Node panel) => ApplySafeArea(Screen.SafeArea, panel);

    /// <summary>
    /// Hangs the panel from the top left corner of its canvas over a rectangle given in screen pixels: the left inset
    /// moves it right, and its top stays at the top of the screen.
    /// </summary>
    public static void ApplySafeArea(Rect safeArea, Node panel)
    {
        var width = panel.Parent?.Get<Canvas>()?.ReferenceWidth ?? OVConstants.ScreenWidth();
        var height = Screen.Height / Screen.Width * width;
        panel.Place(
            Vector2.UnitY,
            new(safeArea.X / Screen.Width * width, 0),
            new(safeArea.Width / Screen.Width * width, safeArea.Height / Screen.Height * height)
        );
    }

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes = true;
        Scene.Unloading += next =>
        {
            // Loading a scene again, to fit a resized window, is not a move to another.
            if (next != Scene.ActiveName)
                SceneChanged(Scene.ActiveName);
        };
    }

    protected virtual void SceneChanged(string oldScene) => previousScene = oldScene;
}

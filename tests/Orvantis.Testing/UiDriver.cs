using Orvantis.Engine;

namespace Orvantis.Testing;

/// <summary>
/// Plays an app with no window, as a player would: every tap is a real press and release at a place on the screen, so a
/// view that is covered, hidden or out of reach cannot be tapped.
/// </summary>
public class UiDriver : IDisposable
{
    public const double FrameSeconds = 1.0 / 30;

    // Long enough for a fade, and for the guard that keeps a popup from being dismissed as it appears.
    const double SettleSeconds = 0.6;

    static readonly Vector2[] Probes =
    [
        new(0.5f, 0.5f),
        new(0.2f, 0.5f),
        new(0.8f, 0.5f),
        new(0.5f, 0.15f),
        new(0.5f, 0.85f),
    ];

    public TestScope Scope { get; } = new();

    /// <summary>Makes the taps some other way, such as with a real window's mouse.</summary>
    public Action<Vector2>? Clicker { get; set; }

    public EngineHost Host => EngineHost.Current;
    public string SceneName => Scene.ActiveName;

    /// <summary>The labels that a player can see, covered ones included, back to front.</summary>
    public List<Label> VisibleLabels => [.. Stage.FindAll<Label>().Where(IsVisible)];

    /// <summary>Their texts without markup, one to a line.</summary>
    public string VisibleText => string.Join('\n', VisibleLabels.Select(label => label.PlainText));

    public bool Shows(string text) =>
        Captions
            .FormsOf(text)
            .Concat(Captions.HoldersOf(text))
            .Any(form => Squash(VisibleText).Contains(Squash(form), StringComparison.OrdinalIgnoreCase));

    /// <summary>Runs one frame, however long.</summary>
    public void Step(double seconds = FrameSeconds)
    {
        Scope.Time.Advance(TimeSpan.FromSeconds(seconds));
        Host.Step(seconds);
    }

    /// <summary>Lets time pass frame by frame.</summary>
    public void Advance(double seconds, double frameSeconds = FrameSeconds)
    {
        for (; seconds > 1e-9; seconds -= frameSeconds)
            Step(Math.Min(frameSeconds, seconds));
    }

    /// <summary>Lets time pass, up to a limit, until something has come about.</summary>
    public void AdvanceUntil(Func<bool> condition, double limitSeconds = 60, double frameSeconds = 0.1)
    {
        for (var spent = 0.0; !condition(); spent += frameSeconds)
        {
            if (spent > limitSeconds)
                throw Failure($"Nothing came of waiting {limitSeconds} s");
            Step(frameSeconds);
        }
    }

    /// <summary>Runs frames, with the clock standing still, until work on another thread has brought something about.</summary>
    public void WaitFor(Func<bool> condition) => Patience.WaitFor(condition, () => Step(0));

    /// <summary>Taps the view with this caption or node name, scrolling to it if need be, and lets the screen settle.</summary>
    public void Tap(string captionOrName)
    {
        if (!TryTap(captionOrName))
            throw Failure($"There is nothing called \"{captionOrName}\" to tap");
    }

    public bool TryTap(string captionOrName)
    {
        var point = Locate(captionOrName) ?? ScrollTo(captionOrName);
        if (point is not null)
            TapAt(point.Value);
        return point is not null;
    }

    public void Tap(Node node) =>
        TapAt(ReachablePoint(node) ?? Reveal(node) ?? throw Failure($"{node} is out of reach"));

    /// <param name="pixel">From the screen's bottom left corner.</param>
    public void TapAt(Vector2 pixel)
    {
        if (Clicker is { } click)
            click(pixel);
        else
        {
            Press(pixel);
            Release();
        }
        Advance(SettleSeconds);
    }

    /// <summary>Taps at a fraction of the screen, from its bottom left corner.</summary>
    public void TapAtFraction(float x, float y) => TapAt(new Vector2(x, y) * Screen.Size);

    public void Press(Vector2 pixel)
    {
        MoveTo(pixel);
        Host.Input.SetButton(true);
        Step();
    }

    public void MoveTo(Vector2 pixel) => Host.Input.MovePointer(pixel + Screen.Viewport.Min);

    public void Release()
    {
        Host.Input.SetButton(false);
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 8)
    {
        Press(from);
        for (var i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }
        Release();
    }

    /// <param name="notches">Negative to scroll down.</param>
    public void Wheel(Vector2 pixel, float notches)
    {
        MoveTo(pixel);
        Host.Input.TurnWheel(notches);
        Advance(SettleSeconds);
    }

    public void Type(string text)
    {
        Host.Input.Type(text);
        Step();
    }

    /// <summary>Replaces the text of the topmost field that can be reached.</summary>
    public void Fill(string text)
    {
        Tap(
            Stage.FindAll<TextField>().LastOrDefault(field => ReachablePoint(field.Node) is not null)?.Node
                ?? throw Failure("There is no text field")
        );
        PressKeys(KeyId.Control, KeyId.A);
        PressKeys(KeyId.Backspace);
        Type(text);
    }

    /// <summary>Holds the keys down in order, and lets them go.</summary>
    public void PressKeys(params KeyId[] keys)
    {
        foreach (var down in (bool[])[true, false])
        {
            foreach (var key in keys)
                Host.Input.SetKey(key, down);
            Step();
        }
    }

    public void Back()
    {
        PressKeys(KeyId.Escape);
        Advance(SettleSeconds);
    }

    /// <summary>A pixel where a tap would land on the view with this caption or name. Whole captions win over parts.</summary>
    public Vector2? Locate(string captionOrName) =>
        Candidates(captionOrName).Select(ReachablePoint).FirstOrDefault(point => point is not null);

    /// <summary>A pixel of the node where a tap goes to the node, to something in it, or to the control that it is part of.</summary>
    public static Vector2? ReachablePoint(Node node)
    {
        var owner = ClickOwner(node) ?? node;
        var rect = node.ScreenRect;
        foreach (var probe in Probes)
        {
            var pixel = rect.Min + rect.Size * probe;
            if (Canvas.HitTest(pixel)?.Node is { } hit && (hit.IsWithin(node) || (ClickOwner(hit) ?? hit) == owner))
                return pixel;
        }
        return null;
    }

    public virtual void Dispose()
    {
        Scope.Dispose();
        GC.SuppressFinalize(this);
    }

    protected Exception Failure(string what) =>
        new InvalidOperationException(
            $"{what} in {SceneName}. On screen:\n{VisibleText}\nLogged:\n{string.Join('\n', Scope.Errors)}"
        );

    static Node? ClickOwner(Node node) => (node.GetInParents<IClickHandler>() as Component)?.Node;

    /// <summary>Lets English captions be found in the pseudo language too.</summary>
    static string Undisguised(string text) => text.Contains('[') ? PseudoLanguage.Reveal(text) : text;

    static string Squash(string text) =>
        string.Join(' ', Undisguised(text).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));

    static bool IsVisible(Label label)
    {
        if (!label.Enabled || label.Text.Length == 0 || label.Color.A * OpacityGroup.AlphaOf(label.Node) < 0.05f)
            return false;
        var shown = label.Node.ScreenRect.Intersect(new(Vector2.Zero, Screen.Size));
        for (var node = label.Node.Parent; node is not null; node = node.Parent)
            if (node.Get<Clip>() is not null)
                shown = shown.Intersect(node.ScreenRect);
        return !shown.IsEmpty;
    }

    static IEnumerable<Node> Candidates(string wanted)
    {
        var labels = Stage
            .FindAll<Label>()
            .Where(label => OpacityGroup.AlphaOf(label.Node) > 0.05f)
            .Reverse()
            .OrderBy(label => ClickOwner(label.Node) is null)
            .Select(label => (label.Node, Text: Squash(label.PlainText)))
            .ToList();
        var named = Stage
            .RootNodes.SelectMany(root => root.Subtree())
            .Where(node => node.IsActiveInTree && node.Name == wanted);
        var forms = Captions.FormsOf(wanted).Select(Squash).Where(form => form.Length > 0).ToList();
        var holders = Captions.HoldersOf(wanted).Select(Squash).Where(form => form.Length > 0).ToList();
        return
        [
            .. labels
                .Where(label => forms.Any(form => label.Text.Equals(form, StringComparison.OrdinalIgnoreCase)))
                .Select(label => label.Node),
            .. named.Reverse(),
            .. labels
                .Where(label =>
                    forms.Any(form => label.Text.Contains(form, StringComparison.OrdinalIgnoreCase))
                    || holders.Any(form => label.Text.Equals(form, StringComparison.OrdinalIgnoreCase))
                )
                .Select(label => label.Node),
        ];
    }

    Vector2? Reveal(Node node)
    {
        node.Parent?.GetInParents<ScrollView>()?.Reveal(node);
        Step();
        return ReachablePoint(node);
    }

    // Tables only build the rows in view, so each list that the player could scroll is paged through.
    Vector2? ScrollTo(string captionOrName)
    {
        foreach (var view in Stage.FindAll<ScrollView>().Where(view => ReachablePoint(view.Node) is not null))
        {
            var home = view.Offset;
            var axis = view.Vertical ? 1 : 0;
            var page = Math.Max(view.Viewport.Size[axis] / 2, 1);
            for (var offset = 0f; !view.IsDestroyed && offset < view.Range[axis] + page; offset += page)
            {
                view.JumpTo(home.WithElement(axis, offset));
                Step(0);
                if (Locate(captionOrName) is { } point)
                    return point;
            }
            view.JumpTo(home);
        }
        return null;
    }
}

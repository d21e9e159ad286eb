using System.Reflection;

namespace Orvantis.Game.Ui;

/// <summary>Lays out one kind of popup request, and those derived from it. It needs a parameterless constructor.</summary>
public interface IPopupLayout<in T>
    where T : PopupRequest
{
    /// <summary>Builds the popup. The presenter shows it, and sees to the request's Dismissable and Closed.</summary>
    ZKPopupView Build(T request);

    /// <summary>Whether the popup opens under those on show, so that the player finishes with them first.</summary>
    bool OpensBehind(T request) => false;
}

/// <summary>Acts on one kind of cue. A cue goes to all its handlers, each made afresh with its parameterless constructor.</summary>
public interface ICueHandler<in T>
    where T : ViewCue
{
    void Handle(T cue);
}

/// <summary>
/// Shows what the model asks for. A return after a long absence can ask for hundreds of popups at once, so only the
/// one in front of the model's popups has a view: each of the others is built when it comes to the front.
/// </summary>
internal sealed class GamePresenter : IPresenter, ZKPopupView.IBacklog
{
    readonly ILookup<Type, Func<object, object?>> _layouts;
    readonly ILookup<Type, Func<object, object?>> _placements;
    readonly ILookup<Type, Func<object, object?>> _handlers;

    // Asked for while there was no screen to put them on.
    readonly List<PopupRequest> _waiting = [];

    // The model's popups on this screen, from the bottom of the pile to the top.
    readonly List<Entry> _pile = [];

    long _asked;
    int _frame;
    bool _closingMany;
    bool _building;
    (Node Node, long Order)? _lastClosed;
    Node? _watch;

    public GamePresenter(IReadOnlyList<Type> types)
    {
        _layouts = Implementations(types, typeof(IPopupLayout<>), nameof(IPopupLayout<>.Build));
        _placements = Implementations(types, typeof(IPopupLayout<>), nameof(IPopupLayout<>.OpensBehind));
        _handlers = Implementations(types, typeof(ICueHandler<>), nameof(ICueHandler<>.Handle));
        Scene.Unloading += _ => DropUnbuilt();
        Scene.Loaded += _ => ShowWaiting();
        ZKPopupView.Backlog = this;
    }

    public string ActiveSceneName => Scene.ActiveName;

    public bool IsShowingPopup => ZKPopupView.AnyOpen || _waiting.Count > 0;

    public IEnumerable<PopupRequest> Showing => _waiting.Concat(_pile.Select(entry => entry.Request));

    bool ZKPopupView.IBacklog.IsHolding => _pile.Exists(entry => entry.View is null);

    // A popup put on a screen that is about to go would never be seen, so it waits for the next.
    static bool HasScreen => !Scene.IsLoading && Stage.Find(UIKit.CanvasName) is not null;

    public void Show(PopupRequest popup)
    {
        _waiting.Add(popup);
        ShowWaiting();
    }

    public void LoadScene(string name) => Scene.Load(name);

    /// <summary>
    /// Withdraws the model's popups from this screen, so that the next one lays them out afresh from what the model
    /// asked, in the same order.
    /// </summary>
    public void WithdrawForNewShape()
    {
        var pile = _pile.OrderBy(entry => entry.Order).ToList();
        _pile.Clear();
        _waiting.InsertRange(0, pile.Select(entry => entry.Request));
        foreach (var entry in pile)
            entry.View?.Withdraw();
    }

    public void Cue(ViewCue cue)
    {
        if (cue is ClosePopups closing)
            CloseAll(closing.Popups);
        foreach (var handle in _handlers[cue.GetType()])
            Log.Guard(() => handle(cue));
    }

    /// <summary>Builds the popup in front if it has no view yet.</summary>
    public void BuildFront()
    {
        if (_building || _closingMany || !HasScreen || _pile is not [.., var front])
            return;
        _building = true;
        try
        {
            if (front.View is null)
                try
                {
                    Build(front);
                }
                catch (Exception exception)
                {
                    // A popup that cannot be built must not hold back those behind it.
                    _pile.Remove(front);
                    Log.Exception(exception);
                }
            // One built earlier in this frame and covered since was never seen: it is built again when it comes back.
            foreach (var covered in _pile.Where(entry => entry != front && entry.BuiltIn == _frame).ToList())
                Unbuild(covered);
        }
        finally
        {
            _building = false;
        }
    }

    void ShowWaiting()
    {
        if (!HasScreen || _waiting.Count == 0)
            return;
        // A popup asked for over none of ours is built at once; one of a crowd waits for the end of the frame.
        var onShow = _pile.Exists(entry => entry.View is not null);
        foreach (var request in _waiting)
            Place(request);
        _waiting.Clear();
        KeepWatch();
        if (!onShow)
            BuildFront();
    }

    void Place(PopupRequest request)
    {
        var kind = request.GetType();
        while (kind is not null && !_layouts.Contains(kind))
            kind = kind.BaseType;
        if (kind is null)
        {
            Log.Error($"No popup layout takes a {request.GetType().Name}.");
            return;
        }
        var behind = false;
        Log.Guard(() => behind = (bool)_placements[kind].First()(request)!);
        var entry = new Entry(request, kind, _asked++, behind) { AskedAt = Frame.Time };
        if (behind)
            _pile.Insert(0, entry);
        else
            _pile.Add(entry);
    }

    void CloseAll(IEnumerable<PopupRequest> requests)
    {
        _closingMany = true;
        try
        {
            foreach (var request in requests.ToArray())
                Close(request);
        }
        finally
        {
            _closingMany = false;
        }
        BuildFront();
    }

    // Requests are records, and two that read alike are still two popups.
    void Close(PopupRequest request)
    {
        if (_waiting.RemoveAll(waiting => ReferenceEquals(waiting, request)) > 0)
            request.Closed?.Invoke();
        if (_pile.Find(entry => ReferenceEquals(entry.Request, request)) is not { } entry)
            return;
        if (entry.View is { } view)
            view.dismissPopupAnimated(true);
        else
        {
            _pile.Remove(entry);
            request.Closed?.Invoke();
        }
    }

    // The screen is going, and with it every popup on it: those not yet built close too.
    void DropUnbuilt()
    {
        foreach (var entry in _pile.Where(entry => entry.View is null).Reverse().ToList())
        {
            _pile.Remove(entry);
            Log.Guard(() => entry.Request.Closed?.Invoke());
        }
    }

    void Build(Entry entry)
    {
        var request = entry.Request;
        var popup = (ZKPopupView)_layouts[entry.Kind].First()(request)!;
        entry.View = popup;
        entry.BuiltIn = _frame;
        if (entry.OpensBehind)
            popup.PlaceBehindOpenPopups();
        // One that was asked for before the popup just closed lay under it, and takes its place.
        else if (_lastClosed is var (closed, order) && order > entry.Order && closed.Parent == popup.Node.Parent)
            popup.Node.SiblingIndex = closed.SiblingIndex;
        popup.Closed += () =>
        {
            _pile.Remove(entry);
            _lastClosed = (popup.Node, entry.Order);
        };
        popup.Closed += request.Closed;
        popup.Closed += BuildFront;
        if (!request.Dismissable)
        {
            popup.setDismissable(false);
            popup.BackAction = static () => { };
        }
        popup.ShowAsOf(entry.AskedAt);
    }

    static void Unbuild(Entry entry)
    {
        if (entry.View is not { } view)
            return;
        entry.View = null;
        entry.BuiltIn = -1;
        view.Withdraw();
        view.Node.DestroyNow();
    }

    void KeepWatch()
    {
        if (_watch is { IsDestroyed: false })
            return;
        _watch = new Node("PopupBacklog") { KeepAcrossScenes = true };
        _watch.Add(new FrameEnd(this));
    }

    void EndFrame()
    {
        BuildFront();
        _frame++;
    }

    sealed class Entry(PopupRequest request, Type kind, long order, bool opensBehind)
    {
        public PopupRequest Request { get; } = request;

        /// <summary>The type of request whose layout builds it.</summary>
        public Type Kind { get; } = kind;

        /// <summary>When it was asked for, among all the presenter's requests.</summary>
        public long Order { get; } = order;

        public bool OpensBehind { get; } = opensBehind;

        public double AskedAt { get; init; }

        public ZKPopupView? View { get; set; }

        public int BuiltIn { get; set; } = -1;
    }

    sealed class FrameEnd(GamePresenter presenter) : Component
    {
        protected override void OnLateUpdate() => presenter.EndFrame();
    }

    static ILookup<Type, Func<object, object?>> Implementations(
        IEnumerable<Type> types,
        Type contract,
        string method
    ) =>
        (
            from type in types
            from face in type.GetInterfaces()
            where face.IsGenericType && face.GetGenericTypeDefinition() == contract
            select (Subject: face.GenericTypeArguments[0], Call: Caller(type, face.GetMethod(method)!))
        ).ToLookup(found => found.Subject, found => found.Call);

    static Func<object, object?> Caller(Type type, MethodInfo method) =>
        argument =>
            method.Invoke(
                Activator.CreateInstance(type, nonPublic: true),
                BindingFlags.DoNotWrapExceptions,
                null,
                [argument],
                null
            );
}

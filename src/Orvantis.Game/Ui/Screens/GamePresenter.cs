using System.Reflection;

namespace Orvantis.Game.Ui;

/// <summary>Lays out one kind of popup request, and those derived from it. It needs a parameterless constructor.</summary>
public interface IPopupLayout<in T>
    where T : PopupRequest
{
    /// <summary>Builds the popup. The presenter shows it, and sees to the request's Dismissable and Closed.</summary>
    ZKPopupView Build(T request);
}

/// <summary>Acts on one kind of cue. A cue goes to all its handlers, each made afresh with its parameterless constructor.</summary>
public interface ICueHandler<in T>
    where T : ViewCue
{
    void Handle(T cue);
}

/// <summary>Shows what the model asks for.</summary>
internal sealed class GamePresenter : IPresenter
{
    readonly ILookup<Type, Func<object, object?>> _layouts;
    readonly ILookup<Type, Func<object, object?>> _handlers;
    readonly List<PopupRequest> _waiting = [];
    readonly Dictionary<ZKPopupView, PopupRequest> _shown = [];

    public GamePresenter(IReadOnlyList<Type> types)
    {
        _layouts = Implementations(types, typeof(IPopupLayout<>));
        _handlers = Implementations(types, typeof(ICueHandler<>));
        Scene.Loaded += _ => ShowWaiting();
    }

    public string ActiveSceneName => Scene.ActiveName;

    public bool IsShowingPopup => ZKPopupView.AnyOpen || _waiting.Count > 0;

    // A popup put on a screen that is about to go would never be seen, so it waits for the next.
    static bool HasScreen => !Scene.IsLoading && Stage.Find(UIKit.CanvasName) is not null;

    public void Show(PopupRequest popup)
    {
        _waiting.Add(popup);
        ShowWaiting();
    }

    public void LoadScene(string name) => Scene.Load(name);

    /// <summary>
    /// Withdraws the popups on show that the presenter made, so that the next screen lays them out afresh from what
    /// the model asked, in the same order.
    /// </summary>
    public void WithdrawForNewShape()
    {
        var open = ZKPopupView.OnShow.Where(_shown.ContainsKey).ToList();
        _waiting.InsertRange(0, open.Select(popup => _shown[popup]));
        foreach (var popup in open)
        {
            _shown.Remove(popup);
            popup.Withdraw();
        }
    }

    public void Cue(ViewCue cue)
    {
        if (cue is ClosePopups closing)
            foreach (var request in closing.Popups.ToArray())
                Close(request);
        foreach (var handle in _handlers[cue.GetType()])
            Log.Guard(() => handle(cue));
    }

    void ShowWaiting()
    {
        while (HasScreen && _waiting is [var request, ..])
        {
            _waiting.RemoveAt(0);
            Log.Guard(() => Present(request));
        }
    }

    // Requests are records, and two that read alike are still two popups.
    void Close(PopupRequest request)
    {
        if (_waiting.RemoveAll(waiting => ReferenceEquals(waiting, request)) > 0)
            request.Closed?.Invoke();
        _shown.FirstOrDefault(shown => ReferenceEquals(shown.Value, request)).Key?.dismissPopupAnimated(true);
    }

    void Present(PopupRequest request)
    {
        var kind = request.GetType();
        while (kind is not null && !_layouts.Contains(kind))
            kind = kind.BaseType;
        var popup = (ZKPopupView)_layouts[kind!].First()(request)!;
        _shown[popup] = request;
        popup.Closed += () => _shown.Remove(popup);
        popup.Closed += request.Closed;
        if (!request.Dismissable)
        {
            popup.setDismissable(false);
            popup.BackAction = static () => { };
        }
        popup.show();
    }

    static ILookup<Type, Func<object, object?>> Implementations(IEnumerable<Type> types, Type contract) =>
        (
            from type in types
            from face in type.GetInterfaces()
            where face.IsGenericType && face.GetGenericTypeDefinition() == contract
            select (Subject: face.GenericTypeArguments[0], Call: Caller(type, face.GetMethods()[0]))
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

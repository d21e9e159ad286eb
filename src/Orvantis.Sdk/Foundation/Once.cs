using System.Collections;

namespace Kestrune;

/// <summary>The producer's side of a one-shot outcome. Main thread only.</summary>
public class Once<TResult> : IOnce<TResult>
{
    Action<TResult>? _handlers;

    public bool Completed { get; private set; }

    public TResult Result { get; private set; } = default!;

    public static Once PreCompleted(object? result)
    {
        var once = new Once();
        once.Complete(result);
        return once;
    }

    /// <summary>Runs the handlers in the order they came. Only the first call counts.</summary>
    public virtual void Complete(TResult result)
    {
        if (Completed)
            return;
        Result = result;
        var waiting = _handlers;
        _handlers = null;
        Completed = true;
        waiting?.Invoke(result);
    }

    public IOnce<TResult> OnCompleted(Action<TResult>? action)
    {
        if (Completed)
            action?.Invoke(Result);
        else
            _handlers += action;
        return this;
    }

    public IOnce OnCompleted(Action? action) => OnCompleted(_ => action?.Invoke());

    public IOnce<TOut> Map<TOut>(Func<TResult, TOut> mapper)
    {
        var mapped = new Once<TOut>();
        OnCompleted(result => mapped.Complete(mapper(result)));
        return mapped;
    }

    public IOnce<TOut> Map<TOut>(Func<TOut> mapper) => Map(_ => mapper());

    public void Bind(IOnce<TResult> other) => other.OnCompleted(Complete);

    public void Bind(IOnce other) => other.OnCompleted(() => Complete(default!));

    /// <summary>A routine that ends when the outcome has arrived.</summary>
    public IEnumerator Enumerate()
    {
        while (!Completed)
            yield return null;
    }
}

/// <summary>A one-shot outcome with an untyped result.</summary>
public class Once : Once<object?>;

namespace Kestrune;

/// <summary>An outcome that arrives at most once. A handler added after it has arrived runs at once.</summary>
public interface IOnce
{
    bool Completed { get; }
    IOnce OnCompleted(Action? action);
    IOnce<TOut> Map<TOut>(Func<TOut> mapper);
    void Bind(IOnce other);
}

/// <summary>A one-shot outcome that carries a result.</summary>
public interface IOnce<TResult> : IOnce
{
    TResult Result { get; }
    IOnce<TResult> OnCompleted(Action<TResult>? action);
    IOnce<TOut> Map<TOut>(Func<TResult, TOut> mapper);
    void Bind(IOnce<TResult> other);
}

/// <summary>A one-shot outcome that ends true or false.</summary>
public interface IBinOnce : IOnce
{
    bool True { get; }
    bool False { get; }
    IBinOnce OnTrue(Action? action);
    IBinOnce OnFalse(Action? action);
    IBinOnce Map(Func<BinResult> mapper);
    IBinOnce Map(Func<BinResult, BinResult> mapper);
}

/// <summary>A one-shot outcome that ends true with one kind of value or false with another.</summary>
public interface IBinOnce<TTrue, TFalse> : IBinOnce, IOnce<BinResult>
{
    IBinOnce<TTrue, TFalse> OnTrue(Action<TTrue>? action);
    IBinOnce<TTrue, TFalse> OnFalse(Action<TFalse>? action);
    IBinOnce<TOut> MapOnTrue<TOut>(Func<TTrue, TOut> mapper);
}

/// <summary>A two-way outcome whose failure carries nothing of note.</summary>
public interface IBinOnce<TTrue> : IBinOnce<TTrue, object?>;

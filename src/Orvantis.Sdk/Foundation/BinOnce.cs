namespace Kestrune;

/// <summary>How a two-way outcome ended.</summary>
public class BinResult(bool status)
{
    public bool Status { get; } = status;

    public static implicit operator BinResult(bool status) => new(status);
}

/// <summary>How a two-way outcome ended, with its value.</summary>
public sealed class BinResult<TResult>(bool status, TResult value) : BinResult(status)
{
    public TResult Value { get; } = value;
}

/// <summary>The producer's side of an outcome that ends true or false.</summary>
public class BinOnce<TTrue, TFalse> : Once<BinResult>, IBinOnce<TTrue, TFalse>
{
    public bool True => Completed && Result.Status;

    public bool False => Completed && !Result.Status;

    public override void Complete(BinResult result) =>
        base.Complete(
            result ?? throw new InvalidOperationException("BinOnce cannot be completed with a null BinResult")
        );

    public void CompleteTrue(TTrue value) => Complete(new BinResult<TTrue>(true, value));

    public void CompleteFalse(TFalse value) => Complete(new BinResult<TFalse>(false, value));

    public IBinOnce<TTrue, TFalse> OnTrue(Action<TTrue>? action) => OnValue(true, action);

    public IBinOnce<TTrue, TFalse> OnFalse(Action<TFalse>? action) => OnValue(false, action);

    public IBinOnce OnTrue(Action? action) => OnOutcome(true, _ => action?.Invoke());

    public IBinOnce OnFalse(Action? action) => OnOutcome(false, _ => action?.Invoke());

    public IBinOnce<TOut> MapOnTrue<TOut>(Func<TTrue, TOut> mapper)
    {
        var mapped = new BinOnce<TOut>();
        OnTrue(value => mapped.CompleteTrue(mapper(value)));
        OnFalse(() => mapped.CompleteFalse(null));
        return mapped;
    }

    public IBinOnce Map(Func<BinResult> mapper) => Map((BinResult _) => mapper());

    public IBinOnce Map(Func<BinResult, BinResult> mapper)
    {
        var mapped = new BinOnce();
        OnCompleted(result => mapped.Complete(mapper(result)));
        return mapped;
    }

    BinOnce<TTrue, TFalse> OnValue<T>(bool status, Action<T>? action) =>
        OnOutcome(
            status,
            result =>
            {
                if (result is BinResult<T> typed)
                    action?.Invoke(typed.Value);
            }
        );

    BinOnce<TTrue, TFalse> OnOutcome(bool status, Action<BinResult> action)
    {
        OnCompleted(result =>
        {
            if (result.Status == status)
                action(result);
        });
        return this;
    }
}

/// <summary>A two-way outcome whose failure carries nothing of note.</summary>
public class BinOnce<TTrue> : BinOnce<TTrue, object?>, IBinOnce<TTrue>;

/// <summary>A two-way outcome with untyped values.</summary>
public class BinOnce : BinOnce<object?, object?>;

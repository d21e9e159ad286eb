namespace Orvantis.Model.Core;

/// <summary>
/// What one routine leaves for another that waits on it: passed along by reference, it carries a request to stop and
/// the outcome back.
/// </summary>
public sealed class ReferenceValue<T>
{
    public T? cancelRequested;
    public T? completed;
    public T? success;
    public T? noSaveFiles;
}

namespace Orvantis.Engine.Platform;

/// <summary>
/// Marks a stored list whose items never change once they are in it: the list may grow and lose its oldest items, but
/// an item is never altered. A copy of the record then copies the list and shares its items, as a log of thousands of
/// entries would otherwise be copied whole at every save.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class WrittenOnceAttribute : Attribute;

namespace Orvantis.Model.Core;

/// <summary>The declared values of an enumeration.</summary>
public static class EnumClassUtils
{
    public static T[] Entries<T>()
        where T : struct, Enum => Enum.GetValues<T>();

    public static T Randomize<T>()
        where T : struct, Enum => Entries<T>().RandomObject();
}

namespace Orvantis.Dev;

/// <summary>A subcommand of <c>./dev</c>. Every implementation in this assembly is offered.</summary>
internal interface IDevCommand
{
    string Name { get; }

    /// <summary>The arguments and a few words on what the command does.</summary>
    string Usage { get; }

    /// <returns>The process's exit code.</returns>
    int Run(string[] args);
}

internal static class Discovery
{
    /// <summary>One instance of each class here that implements <typeparamref name="T"/>, in name order.</summary>
    public static IReadOnlyList<T> All<T>() =>
        [
            .. typeof(Discovery)
                .Assembly.GetTypes()
                .Where(type => type is { IsClass: true, IsAbstract: false } && typeof(T).IsAssignableFrom(type))
                .OrderBy(type => type.Name, StringComparer.Ordinal)
                .Select(type => (T)Activator.CreateInstance(type)!),
        ];
}

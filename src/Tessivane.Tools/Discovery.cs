namespace Tessivane.Tools;

internal static class Discovery
{
    /// <summary>One instance of every class in this program that is a <typeparamref name="T"/>, ordered by name.</summary>
    public static List<T> All<T>() =>
    [
        .. typeof(Discovery).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!),
    ];
}

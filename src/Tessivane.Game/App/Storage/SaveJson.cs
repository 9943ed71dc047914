using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tessivane.Game.App.Storage;

/// <summary>
/// The form of saved records: settable members under their own names, enums as numbers and vectors as {"x","y","z"}.
/// Reading is lenient, so that saves outlive versions: an unknown key is skipped, and a missing or null one keeps its default.
/// </summary>
public static class SaveJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { Shape } },
    };

    private static void Shape(JsonTypeInfo type)
    {
        foreach (var member in type.Properties.ToList())
        {
            if (member.Set is not { } set)
                type.Properties.Remove(member);
            else if (type.Type.Namespace == typeof(Vector3).Namespace)
                member.Name = member.Name.ToLowerInvariant();
            else if (!member.PropertyType.IsValueType)
                member.Set = SkippingNull(set);
        }
    }

    private static Action<object, object?> SkippingNull(Action<object, object?> set) => (record, value) =>
    {
        if (value is not null)
            set(record, value);
    };
}

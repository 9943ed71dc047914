using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Tessivane.Backend.Data;
using Tessivane.Protocol;
using Tessivane.Protocol.Records;

namespace Tessivane.Backend.Storage;

/// <summary>
/// The cloud copy's wallet record once carried the player's password in the clear, beside the confirmed address. The game now
/// keeps passwords on the device alone and saves the field empty; the server keeps none, whoever sends one.
/// </summary>
internal static class CloudPasswords
{
    private const string Field = "ConfirmedPassword";

    /// <summary>The record with its password field emptied. One that holds none comes back as it was, to the character.</summary>
    public static string Without(StorageKey at, string value)
    {
        if (at.Collection != CloudSave.Collection || !HoldsPassword(value, out var json))
            return value;
        using (json)
        {
            var written = new ArrayBufferWriter<byte>();
            using (var writer = new Utf8JsonWriter(written, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
            {
                writer.WriteStartObject();
                foreach (var property in json.RootElement.EnumerateObject())
                {
                    if (IsPassword(property))
                        writer.WriteString(property.Name, "");
                    else
                        property.WriteTo(writer);
                }
                writer.WriteEndObject();
            }

            return Encoding.UTF8.GetString(written.WrittenSpan);
        }
    }

    /// <summary>Empties the password in every record that an older server stored with one.</summary>
    public static async Task RemoveStoredAsync(Db db)
    {
        var suspects = await db.ListAsync<ServerStorageObject>(
            $"""
            {Objects.Select} WHERE collection = @Collection AND user_id <> ''
              AND (LOWER(value) LIKE '%password%' OR value LIKE '%\u%' ESCAPE '!')
            """,
            new { CloudSave.Collection });
        foreach (var stored in suspects)
        {
            var at = new StorageKey(stored.Collection, stored.Key);
            if (Without(at, stored.Value) is var cleared && cleared != stored.Value)
                await StorageUsage.PutAsync(db, at, stored.UserId, cleared, stored.PermissionRead);
        }
    }

    private static bool HoldsPassword(string value, out JsonDocument json)
    {
        json = null!;
        if (!MayHoldPassword(value))
            return false;
        try
        {
            json = JsonDocument.Parse(value);
        }
        catch (JsonException)
        {
            return false;
        }

        if (json.RootElement.ValueKind == JsonValueKind.Object && json.RootElement.EnumerateObject().Any(IsPassword))
            return true;
        json.Dispose();
        return false;
    }

    // Most records are read no further: only an object with the word, or with an escape that might spell it, can hold the field.
    private static bool MayHoldPassword(string value) =>
        value.AsSpan().TrimStart() is ['{', ..]
        && (value.Contains("password", StringComparison.OrdinalIgnoreCase) || value.Contains("\\u", StringComparison.Ordinal));

    // The game reads the field by its exact name, but a password is no less one under another case.
    private static bool IsPassword(JsonProperty property) =>
        string.Equals(property.Name, Field, StringComparison.OrdinalIgnoreCase)
        && !(property.Value.ValueKind == JsonValueKind.String && property.Value.GetString() == "");
}

using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace CounterDays.Game.Core;

/// <summary>
/// Stores plain records as JSON text in the game's preference store: public fields in declaration order,
/// a null string as "". Reading starts from a new record and overwrites the keys present; unknown keys are ignored.
/// </summary>
public static class JsonPreferences<T> where T : class, new()
{
    static readonly JsonSerializerOptions s_Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.Strict,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new NullAsEmptyStringConverter() },
    };

    public static void SetObject(string key, T obj)
    {
        var text = ToJson(obj);
        // What is stored is the heart of what a replay must reproduce.
        GameServices.Current.World.Digest.Mix(text);
        SaveDataManager.Preferences.SetString(key, text);
    }

    /// <summary>The record stored under <paramref name="key"/>; the caller checks that the key exists. Text that is not such a record throws <see cref="JsonException"/>.</summary>
    public static T GetObject(string key) => FromJson(SaveDataManager.Preferences.GetString(key));

    public static string ToJson(T obj) => JsonSerializer.Serialize(obj, s_Options);

    public static T FromJson(string text) =>
        JsonSerializer.Deserialize<T>(text, s_Options) ?? throw new JsonException($"The text is null, not a {typeof(T).Name}.");

    sealed class NullAsEmptyStringConverter : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType switch
            {
                JsonTokenType.Null => "",
                JsonTokenType.String => reader.GetString()!,
                _ => throw new JsonException($"Expected a string, found {reader.TokenType}."),
            };

        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value ?? "");
    }
}

using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace CounterDays.Engine;

/// <summary>Where packaged table assets come from, by resource name ("StageSetting", "Mst/MstItemSetting").</summary>
public interface ITableAssetSource
{
    /// <summary>The asset's text, or none when no such asset is packaged.</summary>
    string? ReadText(string resourceName);

    /// <summary>Where the asset would be, for error messages.</summary>
    string Describe(string resourceName);
}

/// <summary>Table assets as JSON files under a folder: resource "Mst/MstItemSetting" is "Mst/MstItemSetting.json".</summary>
public sealed class DirectoryTableAssetSource : ITableAssetSource
{
    public DirectoryTableAssetSource(string root) => Root = root;

    public string Root { get; }

    public string? ReadText(string resourceName)
    {
        var path = Describe(resourceName);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    public string Describe(string resourceName) =>
        Path.Combine(Root, resourceName.Replace('/', Path.DirectorySeparatorChar) + ".json");
}

/// <summary>A packaged table asset that is missing or cannot be read; the message names the file and the problem.</summary>
public sealed class TableAssetException : Exception
{
    public TableAssetException(string resourceName, string message, Exception? inner = null) : base(message, inner) =>
        ResourceName = resourceName;

    public string ResourceName { get; }
}

/// <summary>Loads table assets by resource name from a source: the packaged folder or a test's own.</summary>
public static class TableAssets
{
    static readonly JsonSerializerOptions s_Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.Strict,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>The folder of the tables that ship with the game, beside the executable.</summary>
    public static string PackagedRoot => Path.Combine(AppContext.BaseDirectory, "Assets", "Tables");

    /// <summary>The tables that ship with the game.</summary>
    public static ITableAssetSource Packaged { get; } = new DirectoryTableAssetSource(PackagedRoot);

    /// <summary>Reads and parses one table; a missing or malformed asset throws with the file and the problem named.</summary>
    public static T Load<T>(ITableAssetSource source, string resourceName) where T : class => Load<T>(source, resourceName, null);

    /// <summary>
    /// As <see cref="Load{T}(ITableAssetSource, string)"/>, through a reader written at build time with the same
    /// options (fields, comments, trailing commas, strict numbers, no unknown names), which spares the start the
    /// reflection; none reads by reflection.
    /// </summary>
    public static T Load<T>(ITableAssetSource source, string resourceName, JsonTypeInfo<T>? reader) where T : class
    {
        var text = source.ReadText(resourceName)
            ?? throw new TableAssetException(resourceName, $"Table asset '{resourceName}' is missing: {source.Describe(resourceName)} does not exist.");
        try
        {
            return (reader is null ? JsonSerializer.Deserialize<T>(text, s_Options) : JsonSerializer.Deserialize(text, reader))
                ?? throw new TableAssetException(resourceName, $"Table asset '{resourceName}' ({source.Describe(resourceName)}) is empty.");
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line ? $" at line {line + 1}, position {e.BytePositionInLine + 1}" : "";
            throw new TableAssetException(resourceName, $"Table asset '{resourceName}' ({source.Describe(resourceName)}) is malformed{where}: {e.Message}", e);
        }
    }
}

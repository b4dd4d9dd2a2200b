/*
 * Turns each kind of progression or attribution record into one line of JSON text. The public
 * methods only pick an event name and write their own fields, while Write puts the shared time and
 * event fields in front. Identifiers are written as given, so callers mask them first.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace CounterDays.Game.Shell;

/// <summary>Builds the JSON objects of the event log, each stamped with the device time.</summary>
public static class EventLine
{
    public static string Progression(DateTime time, string status, string progression) => Write(time, "progression", w =>
    {
        w.WriteString("status", status);
        w.WriteString("progression", progression);
    });

    public static string AttributionConnect(DateTime time, string maskedApiKey) => Write(time, "attribution_connect", w =>
        w.WriteString("apiKey", maskedApiKey));

    public static string AttributionSubscribed(DateTime time) => Write(time, "attribution_ad_revenue_subscribed", static _ => { });

    public static string AdRevenue(DateTime time, AdRevenue revenue, string maskedUnitId) => Write(time, "ad_revenue", w =>
    {
        w.WriteString("format", revenue.Placement);
        w.WriteString("unit", maskedUnitId);
        w.WriteString("network", revenue.NetworkName);
        w.WriteNumber("revenue", revenue.Revenue);
    });

    static string Write(DateTime time, string name, Action<Utf8JsonWriter> fields)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so it has to be disposed before the stream is read, or
        // the text would come back empty. Its default unindented form keeps each record on a
        // single line.
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            writer.WriteString("time", time.ToString("yyyy-MM-ddTHH:mm:ss.fff", CultureInfo.InvariantCulture));
            writer.WriteString("event", name);
            fields(writer);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}

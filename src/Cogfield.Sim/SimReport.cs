/*
 * Turns a finished run's result into text: a readable report followed by one line of JSON. Write
 * prints the sections in a fixed order, gets the cash and income rows from CurveSamples, and ends
 * with the string JsonLine builds. JsonLine can also be called alone, since it reads only the
 * result. Text is formatted with the invariant culture, so the output does not change with the
 * machine's language. Nothing is kept between calls, and the writer passed in stays open for its
 * caller.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Cogfield.Sim;

/// <summary>The run's short report for people, and its last line: one JSON object for tools.</summary>
public static class SimReport
{
    /// <summary>Points of the cash and income summary.</summary>
    private const int CurvePoints = 8;

    public static void Write(SimResult result, TextWriter output)
    {
        var inv = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(inv, $"Cogfield balance run: strategy {result.Strategy}, seed {result.Seed}, {result.Hours:0.##} h of game time"));
        output.WriteLine("Milestones:");
        foreach (var (name, seconds) in result.Milestones)
        {
            // A milestone without a time picks the nullable overload of Clock and prints "not
            // reached", so the row is still there.
            output.WriteLine(string.Create(inv, $"  {name,-14} {TextFormat.Clock(seconds)}"));
        }

        output.WriteLine("First use:");
        foreach (var (name, seconds) in result.FirstUse)
        {
            output.WriteLine(string.Create(inv, $"  {name,-14} {TextFormat.Clock(seconds)}"));
        }

        output.WriteLine("Cash and income:");
        // The header's columns are 12 characters wide: the rows below pad each value to 10 and add
        // two spaces. Change both together. Padding does not cut, so a longer value pushes the
        // rest of its row to the right.
        output.WriteLine("  time        cash        pools       income/s    floors");
        foreach (var sample in CurveSamples(result.Samples))
        {
            output.WriteLine(string.Create(inv,
                $"  {TextFormat.Clock(sample.Seconds),-10}  {TextFormat.Amount(sample.Cash),-10}  {TextFormat.Amount(sample.Pools),-10}  {TextFormat.Amount(sample.Income),-10}  {sample.FloorsBuilt}"));
        }

        output.WriteLine(string.Create(inv,
            $"Longest wait with nothing to buy: {result.LongestWaitSeconds:0} s (from {TextFormat.Clock(result.LongestWaitFrom)}); in the first {SimResult.EarlyHours:0} h: {result.LongestEarlyWaitSeconds:0} s"));
        output.WriteLine(string.Create(inv,
            $"Diamonds: earned {result.DiamondsEarned:0}, spent {result.DiamondsSpent:0}, held {result.DiamondsAtEnd:0}"));
        output.WriteLine(string.Create(inv, $"Offline rewards paid: {TextFormat.Amount(result.OfflineCash)} cash"));
        var bought = new StringBuilder("Bought:");
        foreach (var (kind, count) in result.Purchases)
        {
            // Kinds never bought are left out here, while the JSON line writes them with a zero.
            if (count > 0)
            {
                bought.Append(inv, $" {kind} {count},");
            }
        }

        // Each entry ends in a comma, so the last one is cut: "Bought: FloorLevel 3," becomes
        // "Bought: FloorLevel 3". With no purchases the line is just "Bought:".
        output.WriteLine(bought.ToString().TrimEnd(','));
        output.WriteLine(string.Create(inv, $"Floor levels gained by {result.PurchaseCount(PurchaseKind.FloorLevel)} floor-level purchases: {result.LevelsBought}"));
        output.WriteLine(string.Create(inv, $"Moves between worlds: {result.WorldMoves}"));
        // Only the text depends on this flag; the JSON line lists the sessions either way.
        if (result.PlaysInSessions)
        {
            output.WriteLine("Sessions:");
            foreach (var s in result.Sessions)
            {
                output.WriteLine(string.Create(inv,
                    $"  #{s.Number,-3} {TextFormat.Clock(s.Start)}-{TextFormat.Clock(s.End)}  found {TextFormat.Amount(s.CashFound)}, bought {s.Purchases}, floors {s.FloorsStart}->{s.FloorsEnd}, income {TextFormat.Amount(s.IncomeStart)}->{TextFormat.Amount(s.IncomeEnd)}/s{(s.MadeProgress ? "" : "  NO PROGRESS")}"));
            }
        }

        output.WriteLine(string.Create(inv, $"Game log: {result.Errors} errors, {result.Warnings} warnings, {result.Boots} start(s)"));
        foreach (var (error, count) in result.FirstErrors)
        {
            output.WriteLine(string.Create(inv, $"  error ({count}x): {error}"));
        }

        foreach (var (warning, count) in result.FirstWarnings)
        {
            output.WriteLine(string.Create(inv, $"  warning ({count}x): {warning}"));
        }

        output.WriteLine(JsonLine(result));
    }

    public static string JsonLine(SimResult result)
    {
        using var buffer = new MemoryStream();
        // The writer has its own scope because disposing it flushes the last bytes into the
        // buffer, which must happen before the buffer is read below. By default it does not indent
        // and it escapes line breaks inside strings, which keeps the object on one line. It throws
        // on a NaN or infinite number, so the result's figures must be finite.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("strategy", result.Strategy);
            json.WriteNumber("seed", result.Seed);
            json.WriteNumber("hours", result.Hours);
            json.WriteStartObject("milestones");
            foreach (var (name, seconds) in result.Milestones)
            {
                if (seconds is { } s)
                {
                    json.WriteNumber(name, Math.Round(s, 1));
                }
                else
                {
                    // A milestone not reached keeps its name with a null, so the set of keys is
                    // the same for every run.
                    json.WriteNull(name);
                }
            }

            json.WriteEndObject();
            json.WriteStartObject("firstUse");
            foreach (var (name, seconds) in result.FirstUse)
            {
                // Unlike the milestones, a first use that never came is left out, so readers must
                // expect the key to be missing.
                if (seconds is { } s)
                {
                    json.WriteNumber(name, Math.Round(s, 1));
                }
            }

            json.WriteEndObject();
            json.WriteNumber("longestWaitSeconds", Math.Round(result.LongestWaitSeconds, 1));
            json.WriteNumber("longestEarlyWaitSeconds", Math.Round(result.LongestEarlyWaitSeconds, 1));
            json.WriteNumber("cashAtEnd", result.CashAtEnd);
            json.WriteNumber("incomeAtEnd", result.IncomeAtEnd);
            json.WriteNumber("diamondsEarned", result.DiamondsEarned);
            json.WriteNumber("diamondsSpent", result.DiamondsSpent);
            json.WriteStartObject("purchases");
            foreach (var (kind, count) in result.Purchases)
            {
                // The key is the enum member's name in camel case, FloorLevel becoming
                // "floorLevel", so renaming a member changes the JSON.
                json.WriteNumber(JsonNamingPolicy.CamelCase.ConvertName(kind.ToString()), count);
            }

            json.WriteEndObject();
            json.WriteNumber("levelsBought", result.LevelsBought);
            json.WriteStartArray("sessions");
            foreach (var s in result.Sessions)
            {
                json.WriteStartObject();
                json.WriteNumber("start", Math.Round(s.Start, 1));
                json.WriteNumber("end", Math.Round(s.End, 1));
                json.WriteNumber("purchases", s.Purchases);
                json.WriteNumber("incomeStart", s.IncomeStart);
                json.WriteNumber("incomeEnd", s.IncomeEnd);
                json.WriteBoolean("progress", s.MadeProgress);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteNumber("errors", result.Errors);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>The first sample at each eighth of the run; the last is the end.</summary>
    private static IEnumerable<RunSample> CurveSamples(IReadOnlyList<RunSample> samples)
    {
        if (samples.Count == 0)
        {
            yield break;
        }

        // The last sample's time stands for the length of the run, so the samples must be in order
        // of time.
        double end = samples[^1].Seconds;
        int point = 1;
        foreach (var sample in samples)
        {
            // With an end of 800 s the marks are 100, 200 and so on to 800. Samples at 90, 250 and
            // 800 s give two rows: 90 is before the first mark, 250 passes two marks at once, and
            // 800 passes the rest.
            if (point <= CurvePoints && sample.Seconds >= end * point / CurvePoints)
            {
                yield return sample;
                // Skips the marks this sample has already passed, so it is not returned twice. The
                // bound on the point also ends the loop when the end is 0, where every mark is 0
                // and the time test alone would stay true.
                while (point <= CurvePoints && sample.Seconds >= end * point / CurvePoints)
                {
                    point++;
                }
            }
        }
    }
}

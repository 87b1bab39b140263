using System.Globalization;
using System.Text.Json;
using Golazo.Engine.Scene;

namespace Golazo.Engine.Automation;

/// <summary>
/// What "waitfor" waits for: a window open ("window NAME"), a button that can be pressed ("press NAME") or a field of
/// a live component with a value ("TYPE.FIELD=VALUE"); the failure line tells what holds instead.
/// </summary>
internal sealed class WaitCondition
{
    private readonly Func<bool> _holds;
    private readonly Func<string> _state;

    private WaitCondition(string text, Func<bool> holds, Func<string> state)
    {
        Text = text;
        _holds = holds;
        _state = state;
    }

    /// <summary>The condition as written, for messages.</summary>
    public string Text { get; }

    public bool Holds() => _holds();

    /// <summary>What is true now, in the words of the condition.</summary>
    public string State() => _state();

    /// <summary>Reads the condition from the words after "waitfor", without the timeout.</summary>
    public static WaitCondition Parse(IReadOnlyList<string> words, World world, Func<IReadOnlyList<string>> openWindows)
    {
        string OpenWindowsText() => "open windows: " + ComponentDump.WriteValue(openWindows());
        if (words.Count == 0)
        {
            throw new ScriptError(Usage);
        }
        var rest = string.Join(' ', words.Skip(1));
        switch (words[0])
        {
            case "window" when rest.Length > 0:
                return new WaitCondition("window " + rest, () => openWindows().Contains(rest), OpenWindowsText);
            case "press" when rest.Length > 0:
                return new WaitCondition(
                    "press " + rest,
                    () => ButtonFinder.Reachable(world, rest).Count == 1,
                    () => $"{ButtonFinder.Reachable(world, rest).Count} buttons '{rest}' can be pressed now; {OpenWindowsText()}");
            case "window" or "press":
                throw new ScriptError($"waitfor {words[0]} needs a name");
        }
        var condition = string.Join(' ', words);
        return FieldCondition(condition, world, OpenWindowsText);
    }

    public const string Usage = "waitfor needs 'window NAME', 'press NAME' or 'TYPE.FIELD=VALUE', then optionally a timeout in seconds";

    private static WaitCondition FieldCondition(string condition, World world, Func<string> openWindowsText)
    {
        var dot = condition.IndexOf('.', StringComparison.Ordinal);
        var equals = condition.IndexOf('=', StringComparison.Ordinal);
        if (dot <= 0 || equals < dot + 2)
        {
            throw new ScriptError(Usage);
        }
        var typeName = condition[..dot];
        var fieldName = condition[(dot + 1)..equals];
        var wanted = condition[(equals + 1)..];
        var type = ComponentDump.FindComponentType(typeName) ?? throw new ScriptError($"no component type '{typeName}'");
        var member = ComponentDump.RequireMember(type, fieldName);
        IEnumerable<string> Values() =>
            ComponentDump.AllOf(world, type).Where(c => c.IsActiveAndEnabled).Select(c => ComponentDump.WriteMember(c, member));
        return new WaitCondition(
            condition,
            () => Values().Any(json => Matches(json, wanted)),
            () =>
            {
                var values = Values().ToList();
                var now = values.Count == 0 ? $"no live {type.Name}" : $"{type.Name}.{member.Name} is {string.Join(", ", values)}";
                return $"{now}; {openWindowsText()}";
            });
    }

    /// <summary>A dumped value against the text a script wrote: strings by their text, numbers by value, the rest as JSON.</summary>
    internal static bool Matches(string json, string wanted)
    {
        using var doc = JsonDocument.Parse(json);
        var value = doc.RootElement;
        return value.ValueKind switch
        {
            JsonValueKind.String => value.GetString() == wanted,
            JsonValueKind.Number => double.TryParse(wanted, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
                && Math.Abs(value.GetDouble() - number) <= 1e-6 * Math.Max(1, Math.Abs(number)),
            JsonValueKind.True or JsonValueKind.False or JsonValueKind.Null => string.Equals(json, wanted, StringComparison.OrdinalIgnoreCase),
            _ => json == wanted,
        };
    }

    /// <summary>Splits "CONDITION [SECONDS]": a last number after more than one word is the timeout.</summary>
    public static (List<string> Condition, string? Timeout) SplitTimeout(string[] args)
    {
        var words = args.ToList();
        // "press 1" and "window 2" are names; the timeout needs the condition before it.
        var minimum = words.Count > 0 && words[0] is "window" or "press" ? 2 : 1;
        if (words.Count > minimum && double.TryParse(words[^1], NumberStyles.Float, CultureInfo.InvariantCulture, out _))
        {
            var timeout = words[^1];
            words.RemoveAt(words.Count - 1);
            return (words, timeout);
        }
        return (words, null);
    }
}

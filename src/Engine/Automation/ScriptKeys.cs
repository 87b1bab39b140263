using Golazo.Engine.Platform;

namespace Golazo.Engine.Automation;

/// <summary>Key names scripts use: each key's own name ("back", "enter", "1", "f11", ...) and a few common aliases.</summary>
public static class ScriptKeys
{
    private static readonly Dictionary<string, Key> Names = Build();

    public static IEnumerable<string> KnownNames => Names.Keys;

    public static bool TryParse(string name, out Key key)
    {
        if (Names.TryGetValue(name, out key))
        {
            return true;
        }
        return Enum.TryParse(name, ignoreCase: true, out key) && key != Key.None && Enum.IsDefined(key);
    }

    private static Dictionary<string, Key> Build()
    {
        var names = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase);
        foreach (var key in Keys.All)
        {
            names[Keys.NameOf(key)] = key;
            if (key == Key.Back)
            {
                names["escape"] = key;
                names["esc"] = key;
            }
            else if (key == Key.Enter)
            {
                names["return"] = key;
            }
        }
        return names;
    }
}

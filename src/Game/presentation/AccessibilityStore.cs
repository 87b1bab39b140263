using System.Text.Json;

namespace Golazo.Game;

/// <summary>
/// The accessibility choices in a file of their own beside the preferences ("accessibility.json"), so the preference
/// store keeps only its own keys. A file that makes no sense is set aside and the defaults stay.
/// </summary>
public static class AccessibilityStore
{
    public const string FileName = "accessibility.json";
    private const long MaxBytes = 64 * 1024;

    /// <summary>Applies the saved choices to the world's options; defaults when there are none or they are bad.</summary>
    public static void Load(World world)
    {
        var files = world.Platform.Data;
        string? reason;
        if (!files.TryRead(FileName, MaxBytes, out var text, out reason) || text is null
            || !TryParse(text, out var percent, out var reduced, out var contrast, out reason))
        {
            if (reason is not null)
            {
                SetAside(world, reason);
            }
            return;
        }
        var options = world.Accessibility;
        options.TextPercent = percent;
        options.ReducedMotion = reduced;
        options.HighContrast = contrast;
    }

    private static void SetAside(World world, string reason)
    {
        var log = world.Platform.Log;
        if (world.Platform.Data.SetAside(FileName) is { } target)
        {
            log.Error($"The accessibility file '{FileName}' could not be used ({reason}); it was moved to '{target}' and the defaults are used.");
        }
        else
        {
            log.Error($"The accessibility file '{FileName}' could not be used ({reason}); the defaults are used.");
        }
    }

    public static void Save(World world)
    {
        var options = world.Accessibility;
        world.Platform.Data.Write(FileName, JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["textSize"] = options.TextPercent,
            ["reducedMotion"] = options.ReducedMotion,
            ["highContrast"] = options.HighContrast,
        }) + "\n");
    }

    /// <summary>An object with a text size the game offers and two flags; missing keys keep their defaults.</summary>
    internal static bool TryParse(string text, out int percent, out bool reduced, out bool contrast, out string? reason)
    {
        percent = 100;
        reduced = contrast = false;
        reason = null;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                reason = "it is not a JSON object";
                return false;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                var value = property.Value;
                switch (property.Name)
                {
                    case "textSize":
                        if (!value.TryGetInt32(out percent) || !AccessibilityOptions.TextSizes.Contains(percent))
                        {
                            reason = $"textSize must be one of {string.Join(", ", AccessibilityOptions.TextSizes)}, not {value.GetRawText()}";
                            return false;
                        }
                        break;
                    case "reducedMotion" or "highContrast":
                        if (value.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                        {
                            reason = $"{property.Name} must be true or false, not {value.GetRawText()}";
                            return false;
                        }
                        if (property.Name == "reducedMotion")
                        {
                            reduced = value.GetBoolean();
                        }
                        else
                        {
                            contrast = value.GetBoolean();
                        }
                        break;
                }
            }
            return true;
        }
        catch (JsonException ex)
        {
            reason = "it is not valid JSON (" + ex.Message + ")";
            return false;
        }
        catch (InvalidOperationException ex)
        {
            reason = ex.Message;
            return false;
        }
    }
}

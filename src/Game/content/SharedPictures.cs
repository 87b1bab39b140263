using System.Security.Cryptography;

namespace Golazo.Game.Content;

/// <summary>
/// Finds questions whose question pictures are the same file byte for byte: a picture that fits two questions
/// tells the player neither.
/// </summary>
public static class SharedPictures
{
    /// <param name="pictures">Per question: where to report it and its picture's resource path.</param>
    /// <param name="bytesOf">The picture's file bytes, or null when there is none to compare.</param>
    public static List<string> Find(IEnumerable<(string Where, string Path)> pictures, Func<string, byte[]?> bytesOf)
    {
        var problems = new List<string>();
        var seen = new Dictionary<string, (string Where, string Path)>(StringComparer.Ordinal);
        foreach (var picture in pictures)
        {
            var bytes = bytesOf(picture.Path);
            if (bytes is null)
            {
                continue;
            }
            var hash = Convert.ToHexString(SHA256.HashData(bytes));
            if (seen.TryGetValue(hash, out var first))
            {
                problems.Add($"{picture.Where}: its question picture '{picture.Path}' is the same picture as '{first.Path}' ({first.Where})");
            }
            else
            {
                seen[hash] = picture;
            }
        }
        return problems;
    }
}

using System.Buffers;
using System.Text.Unicode;

namespace Golazo.Engine.Resources;

/// <summary>Strict UTF-8 reading: text in another encoding is refused with where it goes wrong, never shown as '?' boxes.</summary>
public static class Utf8Text
{
    /// <summary>The text without a leading byte-order mark; false with the offset of the first bad byte.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> bytes, out string text, out long badByte)
    {
        var offset = bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? 3 : 0;
        var body = bytes[offset..];
        var chars = ArrayPool<char>.Shared.Rent(Math.Max(1, body.Length));
        try
        {
            var status = Utf8.ToUtf16(body, chars, out var read, out var written, replaceInvalidSequences: false);
            if (status != OperationStatus.Done)
            {
                text = "";
                badByte = offset + read;
                return false;
            }
            text = new string(chars, 0, written);
            badByte = -1;
            return true;
        }
        finally
        {
            ArrayPool<char>.Shared.Return(chars);
        }
    }
}

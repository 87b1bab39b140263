using System.Globalization;
using System.Text;

namespace Golazo.Engine.Platform;

/// <summary>Data files kept in memory, for the headless host and tests.</summary>
public sealed class MemoryDataFiles : IDataFiles
{
    private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();
    private int _setAside;

    public string? Root => null;

    public int Writes { get; private set; }

    public IReadOnlyList<string> Names
    {
        get
        {
            lock (_gate)
            {
                return [.. _files.Keys.Order(StringComparer.Ordinal)];
            }
        }
    }

    public string? this[string name]
    {
        get
        {
            lock (_gate)
            {
                return _files.GetValueOrDefault(name);
            }
        }
        set
        {
            lock (_gate)
            {
                if (value is null)
                {
                    _files.Remove(name);
                }
                else
                {
                    _files[name] = value;
                }
            }
        }
    }

    public bool TryRead(string name, long maxBytes, out string? text, out string? error)
    {
        lock (_gate)
        {
            error = null;
            text = _files.GetValueOrDefault(name);
            if (text is not null && Encoding.UTF8.GetByteCount(text) > maxBytes)
            {
                text = null;
                error = $"it is larger than {maxBytes} bytes";
                return false;
            }
            return true;
        }
    }

    public bool Write(string name, string text)
    {
        lock (_gate)
        {
            _files[name] = text;
            Writes++;
            return true;
        }
    }

    public bool Append(string name, string text, long rotateAt, string rotatedName)
    {
        lock (_gate)
        {
            var old = _files.GetValueOrDefault(name) ?? "";
            if (old.Length > 0 && Encoding.UTF8.GetByteCount(old) + Encoding.UTF8.GetByteCount(text) > rotateAt)
            {
                _files[rotatedName] = old;
                old = "";
            }
            _files[name] = old + text;
            return true;
        }
    }

    public string? SetAside(string name)
    {
        lock (_gate)
        {
            if (!_files.Remove(name, out var text))
            {
                return null;
            }
            var target = name + ".bad-" + (++_setAside).ToString(CultureInfo.InvariantCulture);
            _files[target] = text;
            return target;
        }
    }

    public bool Delete(string name)
    {
        lock (_gate)
        {
            return _files.Remove(name);
        }
    }
}

using System.Collections;

namespace Golazo.Game;

/// <summary>
/// The questions in play order, over a <see cref="QuestionBank"/>: reading an entry builds that question (and looks
/// up its media) the first time, counting and reading IDs build nothing. Enumerating builds every question, as the
/// dump command does to list them all.
/// </summary>
public sealed class QuestionList : IList<Question>, IReadOnlyList<Question>
{
    private readonly QuestionBank _bank;
    private readonly List<int> _slots;

    public QuestionList()
        : this(QuestionBank.Empty(new Engine.Platform.Offline.NoResources()), [])
    {
    }

    internal QuestionList(QuestionBank bank)
        : this(bank, new List<int>(bank.Count))
    {
        for (var i = 0; i < bank.Count; i++)
        {
            _slots.Add(i);
        }
    }

    private QuestionList(QuestionBank bank, List<int> slots)
    {
        _bank = bank;
        _slots = slots;
    }

    /// <summary>The questions already in a list followed by a bank's (none when the file could not be read).</summary>
    internal static QuestionList After(QuestionList earlier, QuestionBank? bank)
    {
        if (bank is null)
        {
            return earlier;
        }
        var list = new QuestionList(bank);
        for (var i = earlier.Count - 1; i >= 0; i--)
        {
            list.Insert(0, earlier[i]);
        }
        return list;
    }

    public int Count => _slots.Count;

    public bool IsReadOnly => false;

    public Question this[int index]
    {
        get => _bank.Get(_slots[index]);
        set => _slots[index] = _bank.Keep(value);
    }

    /// <summary>The ID of the question at an index, without building it.</summary>
    public string IdAt(int index) => _bank.IdOf(_slots[index]);

    /// <summary>The same bank in another order: the entries at these indexes (questions already built are shared).</summary>
    public QuestionList Reordered(IReadOnlyList<int> indexes)
    {
        var slots = new List<int>(indexes.Count);
        foreach (var i in indexes)
        {
            slots.Add(_slots[i]);
        }
        return new QuestionList(_bank, slots);
    }

    public void Add(Question item) => _slots.Add(_bank.Keep(item));

    public void Insert(int index, Question item) => _slots.Insert(index, _bank.Keep(item));

    public void Clear() => _slots.Clear();

    public void RemoveAt(int index) => _slots.RemoveAt(index);

    public int IndexOf(Question item)
    {
        for (var i = 0; i < _slots.Count; i++)
        {
            if (ReferenceEquals(this[i], item))
            {
                return i;
            }
        }
        return -1;
    }

    public bool Contains(Question item) => IndexOf(item) >= 0;

    public bool Remove(Question item)
    {
        var i = IndexOf(item);
        if (i < 0)
        {
            return false;
        }
        RemoveAt(i);
        return true;
    }

    public void CopyTo(Question[] array, int arrayIndex)
    {
        for (var i = 0; i < _slots.Count; i++)
        {
            array[arrayIndex + i] = this[i];
        }
    }

    public IEnumerator<Question> GetEnumerator()
    {
        for (var i = 0; i < _slots.Count; i++)
        {
            yield return this[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

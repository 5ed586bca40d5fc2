using System.Text;

namespace ZelmKeys.Engine.Storage;

/// <summary>
/// A file kept in step with the preferences, such as a journal of what the preferences count: lines appended to it, and
/// its whole content, are staged inside the preferences' own atomic write and carried to the file only once that write
/// is on disk. A disk that refuses the file keeps them staged, in order, until it takes them.
/// </summary>
/// <remarks>
/// The invariant, which holds after a kill at any moment: every change that prefs.json counts is either in this file or
/// staged in prefs.json. A change is staged in the same frame as the preferences that count it, and leaves prefs.json
/// only with a later write, made after the file took it. What a kill leaves staged is carried when the owner follows
/// the file again at the next start, before anything new is staged. Carrying twice does no harm: each line holds its
/// sequence number, one that the file already holds is skipped, and a whole content replaces the file.
/// Lines that wait so long that they outgrow the owner's bound, as through a long full disk, are dropped oldest first, as
/// a file that outgrows its own bound drops its older lines; the log says so and how many, and the rest keep their numbers.
/// </remarks>
public abstract class FollowingFile
{
    private const string KeyPrefix = "following.";

    /// <summary>Guards what is staged: a line may be staged on any thread, as a crash report is.</summary>
    private readonly Lock _gate = new();

    private readonly List<StagedLine> _lines = [];

    /// <summary>The staged content; null when the file holds the latest.</summary>
    private string? _content;

    /// <summary>Counts the contents staged, so that one carried can be told from a newer one.</summary>
    private long _contentVersion;

    /// <summary>The highest sequence number carried to the file, set by the thread that carried it.</summary>
    private long _carriedThrough;

    /// <summary>The version of the content last carried, set by the thread that carried it.</summary>
    private long _carriedVersion;

    private long _lastSequence;

    /// <summary>In UTF-8 bytes: the most that the lines waiting may hold before the oldest are dropped.</summary>
    private readonly long _waitingLimit;

    /// <summary>In UTF-8 bytes: what the staged lines hold.</summary>
    private long _waitingBytes;

    /// <summary>The lines dropped since the file last took lines, for the log.</summary>
    private long _dropped;

    /// <summary>Whether a change was staged or carried since the preferences last stored the staging.</summary>
    private bool _isChanged;

    // Whether something was staged since the preferences last took the staging, not only taken away.
    private bool _hasNew;

    /// <summary>Whether the file is being refused, so that a series of refusals is logged once, and its end too.</summary>
    private bool _isRefused;

    /// <param name="name">Tells this file's staged changes from another's in the preferences.</param>
    /// <param name="waitingLimit">
    /// In UTF-8 bytes: the most that lines waiting for the file may hold; beyond it, the oldest are dropped. A file that
    /// keeps a bounded tail of its lines is given what it would keep of them.
    /// </param>
    protected FollowingFile(string name, long waitingLimit = long.MaxValue)
    {
        Key = KeyPrefix + name;
        _waitingLimit = waitingLimit;
    }

    /// <summary>The path of the file, for the log.</summary>
    public abstract string Path { get; }

    /// <summary>How many lines are staged and not yet carried to the file.</summary>
    public int LinesWaiting
    {
        get
        {
            lock (_gate)
            {
                return _lines.Count;
            }
        }
    }

    /// <summary>
    /// The content staged last, which is newer than the file's while the disk refuses it; null when none is staged, or
    /// when the file has taken it and the preferences have let it go.
    /// </summary>
    public string? StagedContent
    {
        get
        {
            lock (_gate)
            {
                return _content;
            }
        }
    }

    /// <summary>The preferences' string key under which the staged changes are stored.</summary>
    internal string Key { get; }

    /// <summary>Whether anything is staged that the file has not taken.</summary>
    internal bool IsPending
    {
        get
        {
            lock (_gate)
            {
                return _lines.Count > 0 || _content is not null;
            }
        }
    }

    /// <summary>Stages a line for the end of the file, and answers its sequence number.</summary>
    /// <param name="line">Makes the line's text, without its end, from its sequence number.</param>
    public long Stage(Func<long, string> line)
    {
        long sequence;
        long? firstDropped;
        lock (_gate)
        {
            sequence = ++_lastSequence;
            firstDropped = Add(new StagedLine(sequence, line(sequence)));
            (_isChanged, _hasNew) = (true, true);
        }

        LogDrop(firstDropped);
        return sequence;
    }

    /// <summary>Stages the file's whole content, in place of any staged before.</summary>
    public void StageContent(string content)
    {
        lock (_gate)
        {
            _content = content;
            _contentVersion++;
            (_isChanged, _hasNew) = (true, true);
        }
    }

    /// <summary>The highest sequence number among the lines that the file holds; 0 for none, and for a file of no lines.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    protected virtual long ReadLastSequence() => 0;

    /// <summary>
    /// Appends the lines, in order, to the file, after cutting off any line that a kill left unfinished. Only a file that
    /// takes lines stages them.
    /// </summary>
    /// <exception cref="IOException">The disk refused; the file holds none of the lines.</exception>
    protected virtual void Append(IReadOnlyList<StagedLine> lines) =>
        throw new InvalidOperationException($"{Path} takes no lines.");

    /// <summary>Replaces the file's content. Only a file that is written whole stages a content.</summary>
    /// <exception cref="IOException">The disk refused; the file holds its old content.</exception>
    protected virtual void Replace(string content) => throw new InvalidOperationException($"{Path} is not written whole.");

    /// <summary>Takes the changes that the preferences held staged when they were loaded, and carries them at once.</summary>
    internal void Resume(StagedChanges? staged)
    {
        StagedChanges resumed;
        long? firstDropped = null;
        lock (_gate)
        {
            if (staged is not null)
            {
                foreach (StagedLine line in staged.Lines.OrderBy(line => line.Sequence))
                {
                    long? first = Add(line);
                    firstDropped ??= first;
                }

                (_content, _contentVersion) = (staged.Content, staged.Content is null ? 0 : 1);
            }

            // A line that the file holds already was carried before the kill, and is not carried twice.
            _carriedThrough = ReadLastSequenceOrZero();
            _lastSequence = Math.Max(_lines.LastOrDefault()?.Sequence ?? 0, _carriedThrough);
            resumed = Snapshot();
        }

        LogDrop(firstDropped);
        Carry(resumed);
        Prune();
    }

    /// <summary>
    /// Forgets what the file has taken, and answers whether the preferences must store the staging anew: as what is
    /// staged, or null for nothing; and whether anything was staged, rather than only taken by the file.
    /// </summary>
    internal bool TryRestage(out StagedChanges? staged, out bool hasNew)
    {
        lock (_gate)
        {
            Prune();
            bool isChanged = _isChanged;
            hasNew = _hasNew;
            (_isChanged, _hasNew) = (false, false);

            // Asked every frame: what has not changed is not copied.
            staged = isChanged && IsPending ? Snapshot() : null;
            return isChanged;
        }
    }

    /// <summary>Carries the staged changes to the file. Runs on any thread, one carry at a time.</summary>
    /// <returns>False when the disk refused, so that the staged changes wait.</returns>
    internal bool Carry(StagedChanges staged)
    {
        long carried = Volatile.Read(ref _carriedThrough);
        StagedLine[] lines = [.. staged.Lines.Where(line => line.Sequence > carried)];
        string? content = staged.Version > Volatile.Read(ref _carriedVersion) ? staged.Content : null;
        bool hasContent = content is not null;
        if (lines.Length == 0 && content is null)
        {
            return true;
        }

        try
        {
            if (lines.Length > 0)
            {
                Append(lines);
                Volatile.Write(ref _carriedThrough, lines[^1].Sequence);
            }

            if (content is not null)
            {
                Replace(content);
                Volatile.Write(ref _carriedVersion, staged.Version);
            }
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            if (!_isRefused)
            {
                Log.Error($"Could not write {Path}: {error.Message} What it has not taken ({Describe(lines.Length, hasContent)}) waits in {Prefs.FileName} until the disk takes it.");
            }

            _isRefused = true;
            return false;
        }

        long dropped = Interlocked.Exchange(ref _dropped, 0);
        if (_isRefused || dropped > 0)
        {
            Log.Info($"{Path} is written again, with {Describe(lines.Length, hasContent)} that waited"
                + (dropped == 0 ? "." : $"; {dropped} older lines that waited longest were dropped."));
        }

        _isRefused = false;
        return true;
    }

    /// <summary>Adds a line to the end of those staged, and drops the oldest while they outgrow the limit.</summary>
    /// <returns>The first line dropped, if the series of drops begins with it, to be logged outside the gate.</returns>
    private long? Add(StagedLine line)
    {
        _lines.Add(line);
        _waitingBytes += Encoding.UTF8.GetByteCount(line.Text);
        int dropped = 0;
        while (_waitingBytes > _waitingLimit && dropped < _lines.Count - 1)
        {
            _waitingBytes -= Encoding.UTF8.GetByteCount(_lines[dropped].Text);
            dropped++;
        }

        if (dropped == 0)
        {
            return null;
        }

        long first = _lines[0].Sequence;
        _lines.RemoveRange(0, dropped);
        return Interlocked.Add(ref _dropped, dropped) == dropped ? first : null;
    }

    private void LogDrop(long? first)
    {
        if (first is { } line)
        {
            Log.Error($"The lines waiting for {Path} outgrow {_waitingLimit} bytes: the oldest are dropped, line {line} first, until the file takes lines again.");
        }
    }

    /// <summary>What is staged now, for a carry on another thread.</summary>
    internal StagedChanges Snapshot()
    {
        lock (_gate)
        {
            return new([.. _lines], _content) { Version = _contentVersion };
        }
    }

    /// <summary>Says how much is staged, for the log: "its content and the 3 lines".</summary>
    private static string Describe(int lines, bool hasContent)
    {
        string counted = lines == 1 ? "the 1 line" : $"the {lines} lines";
        return (lines, hasContent) switch
        {
            (0, _) => "its content",
            (_, true) => "its content and " + counted,
            _ => counted,
        };
    }

    private long ReadLastSequenceOrZero()
    {
        try
        {
            return ReadLastSequence();
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Error($"Could not read {Path}: {error.Message}");
            return 0;
        }
    }

    /// <summary>Forgets what the file has taken; the next write of the preferences stores the rest.</summary>
    private void Prune()
    {
        using Lock.Scope held = _gate.EnterScope();
        long carried = Volatile.Read(ref _carriedThrough);

        // The lines stand in the order of their numbers, so those taken are the first; asked every frame, this allocates nothing.
        int taken = 0;
        while (taken < _lines.Count && _lines[taken].Sequence <= carried)
        {
            taken++;
        }

        if (taken > 0)
        {
            for (int index = 0; index < taken; index++)
            {
                _waitingBytes -= Encoding.UTF8.GetByteCount(_lines[index].Text);
            }

            _lines.RemoveRange(0, taken);
            _isChanged = true;
        }
        if (_content is not null && _contentVersion <= Volatile.Read(ref _carriedVersion))
        {
            _content = null;
            _isChanged = true;
        }
    }
}

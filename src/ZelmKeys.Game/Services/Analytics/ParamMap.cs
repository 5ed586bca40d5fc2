namespace ZelmKeys.Services;

/// <summary>
/// An event's parameters, in the order they were added. A key that starts with "int_" or "float_" is sent as that kind
/// of number without its prefix; any other value is sent as text.
/// </summary>
public sealed class ParamMap : OrderedDictionary<string, object>
{
    /// <summary>Sets a parameter, unless there is no value for it.</summary>
    public ParamMap With(string key, object? value)
    {
        if (value is not null)
        {
            this[key] = value;
        }

        return this;
    }

    public ParamMap With(IEnumerable<KeyValuePair<string, object>> group)
    {
        foreach ((string key, object value) in group)
        {
            this[key] = value;
        }

        return this;
    }

    /// <summary>Sets a parameter when the number is above zero.</summary>
    public ParamMap WithPositive(string key, float value) => value > 0 ? With(key, value) : this;

    /// <summary>Sets a parameter when the text is not empty.</summary>
    public ParamMap WithText(string key, string? value) => string.IsNullOrEmpty(value) ? this : With(key, value);

    /// <summary>Sets a parameter to the number rounded to two decimals, halves to even.</summary>
    public ParamMap WithRounded(string key, float value) => With(key, Math.Round(value, 2));

    /// <summary>Raises the counter and adds its new value as the event's accumulated count.</summary>
    public ParamMap WithCount(object counter) => With("int_accumulated_count", TrackCounter.OnCounter(counter));
}

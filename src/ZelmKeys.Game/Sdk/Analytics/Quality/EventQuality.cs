/*
 * Compares an event's actual parameters with the expected list and gathers the differences into
 * one warning. ValidateParams first goes through the expected parameters, in list order, then
 * looks for keys that the list lacks. Nothing is thrown or changed.
 */
namespace ZelmKeys.Sdk;

/// <summary>The parameters that one event must or may carry.</summary>
public sealed class EventQuality
{
    private OrderedDictionary<string, EventParam>? _dicParam;

    public string EventName { get; init; } = "";

    public List<EventParam> LstParam { get; init; } = [];

    public static bool ValidateParamType(object? value, ParamType type)
    {
        // Any integer width counts, so an int 5 passes as Integer and as RealNumber, while 5.0
        // passes only as RealNumber.
        bool isInteger = value is sbyte or byte or short or ushort or int or uint or long or ulong;
        switch (type)
        {
            case ParamType.String:
                return value is string;
            case ParamType.Integer:
                return isInteger;
            case ParamType.RealNumber:
                return isInteger || value is float or double or decimal;
            default:
                Logging.LogWarningOnce($"Unsupported EventParam type: + {(int)type}");
                return false;
        }
    }

    /// <summary>Reports each parameter of the wrong type [X], missing [-] or unexpected [+].</summary>
    public void ValidateParams(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        // Repeated names would make the dictionary's constructor throw, so only the first of each
        // is kept.
        _dicParam ??= new(LstParam.DistinctBy(param => param.ParamName).Select(param => KeyValuePair.Create(param.ParamName, param)));
        string[] findings =
        [
            .. _dicParam.Select(entry => FindFault(entry.Value, parameters.GetValueOrDefault(entry.Key))).OfType<string>(),
            .. parameters.Keys.Where(key => !_dicParam.ContainsKey(key)).Select(key => $"[+] {key}"),
        ];
        if (findings.Length > 0)
        {
            Logging.LogWarningOnce($"Analytics quality violation found for event <{eventName}>\n{string.Join('\n', findings)}");
        }
    }

    /// <summary>
    /// Null means no fault. A parameter sent with a null value is treated like an absent one: a
    /// fault unless optional.
    /// </summary>
    private static string? FindFault(EventParam expected, object? value) => value switch
    {
        null => expected.IsOptional ? null : $"[-] {expected.ParamName}",
        _ when ValidateParamType(value, expected.Type) => null,
        _ => $"[X] {expected.ParamName}. Input type {value.GetType().Name}, Expected type: {expected.Type}.",
    };
}

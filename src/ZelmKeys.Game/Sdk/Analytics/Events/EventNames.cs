/*
 * Checks and normalizes event names. Check only warns and leaves the name as it is; the change is
 * made by NormalizeEventName, which EventDispatcher applies just before sending if the settings
 * ask for it.
 */
namespace ZelmKeys.Sdk;

/// <summary>What the analytics back ends demand of an event's name.</summary>
internal static class EventNames
{
    private const int MaxLength = 40;

    public static string NormalizeEventName(string name) => name.Trim().Replace(' ', '_').Replace('-', '_');

    /// <summary>Warns, once for each name, about everything that is wrong with it.</summary>
    public static void Check(string name)
    {
        string findings = string.Join('\n', FindFaults(name));
        if (findings.Length > 0)
        {
            Logging.LogWarningOnce(findings, $"NormalizeEventName<{name}>");
        }
    }

    private static IEnumerable<string> FindFaults(string name)
    {
        // Stops here because the first-letter test below would throw on an empty name.
        if (name.Length == 0)
        {
            yield return " - EventName should not be empty";
            yield break;
        }

        // Comparing with the normalized form also catches white space at either end.
        if (NormalizeEventName(name) != name)
        {
            yield return $" - Malformed eventName (should not contains <space> or <dash>: <{name}>";
        }

        if (!char.IsLetter(name[0]))
        {
            yield return $" - EventName must start with a letter: <{name}> ";
        }

        // A name of exactly 40 characters passes; 41 is reported.
        if (name.Length > MaxLength)
        {
            yield return $" - EventName is too long ({name.Length} > {MaxLength}): <{name}> ";
        }
    }
}

using System.Text.Json;

namespace ZelmKeys.Events;

/// <summary>
/// The credentials for signing in. Each comes from its ZELM_KEYS_* environment variable, else from "local.secrets.json"
/// in the data folder, else from the one packaged with the build. They are never committed and never logged.
/// </summary>
public static class Secrets
{
    private const string FileName = "local.secrets.json";
    private const string VariablePrefix = "ZELM_KEYS_";

    private static SecretsModel[]? _sources;

    public static string? FirebaseApiKey => Find(source => source.FirebaseApiKey);

    public static string? FirebaseAppId => Find(source => source.FirebaseAppId);

    public static string? FirebaseProjectId => Find(source => source.FirebaseProjectId);

    /// <summary>The password that every copy of the game shares with the server.</summary>
    public static string? AuthPassword => Find(source => source.AuthPassword);

    /// <summary>Null unless all three values of the project are known.</summary>
    internal static FirebaseAppOptions? FirebaseOptions =>
        (FirebaseApiKey, FirebaseAppId, FirebaseProjectId) is (string apiKey, string appId, string projectId)
            ? new FirebaseAppOptions { ApiKey = apiKey, AppId = appId, ProjectId = projectId }
            : null;

    /// <summary>Loads the credentials, once in a run whether or not that works.</summary>
    public static void EnsureLoaded()
    {
        if (_sources is not null)
        {
            return;
        }

        string[] files = Array.FindAll(
            [Path.Combine(Host.DataFolder, FileName), Path.Combine(Host.AssetFolder, FileName)], File.Exists);
        _sources = [ReadEnvironment(), .. files.Select(ReadFile)];
        Log.Conceal(AuthPassword);
        Log.Conceal(FirebaseApiKey);
        if (files.Length == 0 && FirebaseOptions is null)
        {
            Log.Error("Secrets not found in Resources");
        }
    }

    private static string? Find(Func<SecretsModel, string?> member) =>
        _sources?.Select(member).FirstOrDefault(value => !string.IsNullOrEmpty(value));

    private static SecretsModel ReadEnvironment() => new()
    {
        FirebaseApiKey = Environment.GetEnvironmentVariable(VariablePrefix + "FIREBASE_API_KEY"),
        FirebaseAppId = Environment.GetEnvironmentVariable(VariablePrefix + "FIREBASE_APP_ID"),
        FirebaseProjectId = Environment.GetEnvironmentVariable(VariablePrefix + "FIREBASE_PROJECT_ID"),
        AuthPassword = Environment.GetEnvironmentVariable(VariablePrefix + "AUTH_PASSWORD"),
    };

    private static SecretsModel ReadFile(string path)
    {
        try
        {
            string text = File.ReadAllText(path);
            return (string.IsNullOrWhiteSpace(text) ? null : Json.Read<SecretsModel>(text)) ?? new();
        }
        catch (Exception error) when (error is JsonException || AtomicFile.IsFileError(error))
        {
            string reason = error is JsonException syntax ? Json.Locate(syntax) : error.Message;
            Log.Warning($"[Secrets] Failed to load {FileName}: {reason}");
            return new();
        }
    }

    private sealed class SecretsModel
    {
        public string? FirebaseApiKey { get; init; }

        public string? FirebaseAppId { get; init; }

        public string? FirebaseProjectId { get; init; }

        public string? AuthPassword { get; init; }
    }
}

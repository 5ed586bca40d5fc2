namespace ZelmKeys.Sdk;

/// <summary>The one check of Firebase's dependencies that all its users share. A success holds for the run.</summary>
public sealed class FirebaseDependenciesHelper : BaseRoutineHost
{
    private static readonly FirebaseDependenciesHelper Shared = new();

    private Action? _completeFirebaseDependencies;
    private Action<string>? _failFirebaseDependencies;
    private bool _isChecking;
    private bool _isAvailable;

    /// <summary>Only the latest caller is answered: its callbacks replace those still waiting.</summary>
    /// <param name="complete">Runs when Firebase may be used; at once when that is known already.</param>
    /// <param name="fail">Receives the name of the status that stands in the way.</param>
    public static void CheckFirebaseDependencies(Action? complete, Action<string>? fail) =>
        Shared.SafeCheckFirebaseDependencies(complete, fail);

    private void SafeCheckFirebaseDependencies(Action? complete, Action<string>? fail)
    {
        _completeFirebaseDependencies = complete ?? _completeFirebaseDependencies;
        _failFirebaseDependencies = fail ?? _failFirebaseDependencies;
        if (_isAvailable)
        {
            Report(DependencyStatus.Available);
        }
        else if (!_isChecking)
        {
            _isChecking = true;
            StartRoutine(Poll(Vendor.Firebase.CheckAndFixDependenciesAsync()));
        }
    }

    private IEnumerator<Wait> Poll(Task<DependencyStatus> check)
    {
        do
        {
            yield return Wait.EndOfFrame;
        }
        while (!check.IsCompleted);

        _isChecking = false;
        Report(check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther);
    }

    private void Report(DependencyStatus status)
    {
        _isAvailable = status == DependencyStatus.Available;
        if (_isAvailable)
        {
            Interlocked.Exchange(ref _completeFirebaseDependencies, null)?.Invoke();
        }
        else
        {
            Interlocked.Exchange(ref _failFirebaseDependencies, null)?.Invoke(status.ToString());
        }
    }
}

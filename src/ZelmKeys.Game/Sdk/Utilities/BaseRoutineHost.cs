namespace ZelmKeys.Sdk;

/// <summary>Lets a plain object run routines, on a persistent scene object that exists only while one of them runs.</summary>
public abstract class BaseRoutineHost
{
    private RoutineHostComponent? _hostComponent;
    private int _running;

    protected void StartRoutine(IEnumerator<Wait> routine)
    {
        _running++;
        _hostComponent ??= Scene.Add(new RoutineHostComponent());
        _hostComponent.StartRoutine(RunToEnd(routine));
    }

    private IEnumerator<Wait> RunToEnd(IEnumerator<Wait> routine)
    {
        try
        {
            while (routine.MoveNext())
            {
                yield return routine.Current;
            }
        }
        finally
        {
            if (--_running == 0)
            {
                _hostComponent?.Object.Destroy();
                _hostComponent = null;
            }
        }
    }

    private sealed class RoutineHostComponent : Component
    {
        protected override void Wake() => Object.IsPersistent = true;
    }
}

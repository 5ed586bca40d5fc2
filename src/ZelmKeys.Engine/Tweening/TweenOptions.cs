namespace ZelmKeys.Engine.Tweening;

/// <summary>Chainable settings of a tween that has just been made.</summary>
public static class TweenOptions
{
    extension<T>(T tween) where T : Tween
    {
        public T WithEase(Ease ease)
        {
            tween.Ease = ease;
            return tween;
        }

        public T WithEase(Curve curve)
        {
            tween.EaseCurve = curve;
            return tween;
        }

        public T WithDelay(float seconds)
        {
            tween.Delay = Math.Max(seconds, 0);
            return tween;
        }

        /// <summary>Gives the tween a key by which <see cref="Tweens"/> finds it, besides its target.</summary>
        public T WithId(object id)
        {
            tween.Id = id;
            return tween;
        }

        /// <summary>Plays that many cycles in all, or <see cref="Tween.Forever"/>.</summary>
        public T WithLoops(int count, LoopType type = LoopType.Restart)
        {
            tween.Loops = count < 0 ? Tween.Forever : Math.Max(count, 1);
            tween.LoopType = type;
            return tween;
        }

        public T InRealTime()
        {
            tween.UsesRealTime = true;
            return tween;
        }

        /// <summary>Reads the tween's "seconds" as units a second, and moves at that steady speed.</summary>
        public T SpeedBased()
        {
            tween.IsSpeedBased = true;
            return tween.WithEase(Ease.Linear);
        }

        /// <summary>Calls back once the delay has passed.</summary>
        public T OnStart(Action callback)
        {
            tween.Started += callback;
            return tween;
        }

        public T OnUpdate(Action callback)
        {
            tween.Updated += callback;
            return tween;
        }

        public T OnComplete(Action callback)
        {
            tween.Completed += callback;
            return tween;
        }
    }
}

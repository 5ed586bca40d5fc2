namespace ZelmKeys.UI;

/// <summary>The score of the play.</summary>
public sealed class ScoreText : Component
{
    private bool _isFirstRead;

    public required Label Tmp { get; init; }

    public void ForceRead()
    {
        // Left unread, a score that is shown now would be wiped in the next frame.
        _isFirstRead = true;
        Show(ScoresManager.Instance.Score);
    }

    protected override void OnEnable()
    {
        ScoresManager.OnPlayerScoreThisSongChanged += Show;
        StatesManager.OnGameStateChanged += OnGameStateChanged;
    }

    protected override void Update()
    {
        if (!_isFirstRead)
        {
            _isFirstRead = true;
            Show(0);
        }
    }

    protected override void OnDisable()
    {
        ScoresManager.OnPlayerScoreThisSongChanged -= Show;
        StatesManager.OnGameStateChanged -= OnGameStateChanged;
    }

    private void Show(int score) => Tmp.SetNumber(score);

    private void OnGameStateChanged(GameState state) => _isFirstRead &= state is not (GameState.Home or GameState.Restart);
}

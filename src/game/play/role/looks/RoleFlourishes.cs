namespace VL2;

/// <summary>Marks the role's landings and its win, each with particles and a sound.</summary>
public sealed class RoleFlourishes : Component
{
    [Serialized] private ParticleEmitter _landing = null!;
    [Serialized] private ParticleEmitter _victory = null!;

    private BaseRole? _role;
    private BaseRole.BallState _lastState;

    protected override void OnAfterFrame()
    {
        // The game adds the role's class only after it has made the template.
        _role ??= GetComponentInParents<BaseRole>();
        if (_role is null || _role.CurrentState == _lastState)
            return;

        switch (_lastState, _role.CurrentState)
        {
            case (_, BaseRole.BallState.Finish):
                Play(_victory);
                break;
            case (BaseRole.BallState.JumpDown or BaseRole.BallState.NormalDrop,
                BaseRole.BallState.Land or BaseRole.BallState.Move):
                Play(_landing);
                break;
        }

        _lastState = _role.CurrentState;
    }

    private static void Play(ParticleEmitter effect)
    {
        effect.Play();
        if (PlayerDataModule.Instance.IsSoundPlayOn())
            effect.GetComponent<SoundSource>()?.Play();
    }
}

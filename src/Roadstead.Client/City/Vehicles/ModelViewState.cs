using Roadstead.Client.Foundation;

namespace Roadstead.Client.City;

/// <summary>A state that looks up the model view beside its machine whenever it is entered.</summary>
public class ModelViewState<TUnit, TMV> : State<TUnit>
    where TUnit : Component
    where TMV : Component
{
    public TMV? ModelView { get; private set; }

    public override void Enter()
    {
        base.Enter();
        ModelView = Unit.Owner.Get<TMV>();
    }
}

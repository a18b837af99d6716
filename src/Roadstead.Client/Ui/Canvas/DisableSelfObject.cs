namespace Roadstead.Client.Ui;

/// <summary>Gives a control or an animation event a way to hide this object.</summary>
public class DisableSelfObject : Component
{
    public void DisableSelf() => Owner.SetActive(false);
}

/*
 * Checks what a clone shares with its template and what it gets of its own, and how a message
 * finds its method. Holder carries references in several shapes, among them records, tuples,
 * arrays, dictionary keys and delegates. The first test points them at one object inside the
 * cloned tree and one outside it, then compares both holders.
 */
namespace Roadstead.Engine.Tests.Scenes;

public sealed class CloneTests
{
    [Fact]
    public void References_into_the_template_point_into_the_clone_and_others_stay()
    {
        using var rig = new EngineRig();
        var outside = Stage.Create("outside");
        var inner = new SceneObject("inner");
        var holder = new Holder
        {
            Records = [new Slot(inner, outside)],
            Pairs = [(1, inner)],
            Parts = [inner, outside, null],
            ByObject = new() { [inner] = "found" },
            Picture = new Texture(1, 1),
            Scratch = [7],
        };
        holder.Hide(inner);
        holder.Listeners = holder.Count;
        // Two kinds of delegate in one list: a method bound to the holder, and a lambda whose
        // closure holds inner. Calling the clone's list must therefore count on the copy and
        // rename the inner copy.
        holder.Listeners += () => inner.Name = "renamed";

        var clone = new SceneObject("root") { holder, inner }.Clone();
        var (copy, innerCopy) = (clone.Require<Holder>(), clone.Children[0]);
        copy.Listeners!();

        Assert.Same(innerCopy, copy.Hidden);
        Assert.Equal(new Slot(innerCopy, outside), copy.Records[0]);
        Assert.Same(innerCopy, copy.Pairs[0].Target);
        Assert.Equal(new object?[] { innerCopy, outside, null }, copy.Parts);
        Assert.Equal(new object?[] { inner, outside, null }, holder.Parts);
        // Found only if the copied dictionary files its entry under the cloned key.
        Assert.Equal("found", copy.ByObject[innerCopy]);
        Assert.Same(holder.Picture, copy.Picture);
        Assert.Empty(copy.Scratch);
        Assert.Equal((1, "renamed"), (copy.Calls, innerCopy.Name));
        Assert.Equal((0, "inner"), (holder.Calls, inner.Name));
    }

    [Fact]
    public void A_message_reaches_private_inherited_methods_and_reports_a_missing_receiver()
    {
        using var rig = new EngineRig();
        var target = Stage.Add(new SceneObject("target") { new Holder() });

        target.Send("Open", target);
        target.Send("Optional", requireReceiver: false);
        Assert.Same(target, target.Require<Holder>().Hidden);
        Assert.Empty(rig.Logs);

        // No Open takes a number, so the argument's type matters as well as the name.
        target.Send("Open", 5);
        Assert.True(rig.HasLogged("no receiver"));
    }

    private sealed record Slot(SceneObject Inside, SceneObject Outside);

    private abstract class HolderBase : Component
    {
        public SceneObject? Hidden { get; private set; }

        public void Hide(SceneObject target) => Open(target);

        /// <summary>
        /// Reflection on a derived type does not list the private methods of its base, so a message
        /// to a Holder finds this one only if the base types are searched too.
        /// </summary>
        private void Open(SceneObject target) => Hidden = target;
    }

    private sealed class Holder : HolderBase
    {
        public List<Slot> Records = [];
        public (int Id, SceneObject Target)[] Pairs = [];
        public SceneObject?[] Parts = [];
        public Dictionary<SceneObject, string> ByObject = [];
        public Texture? Picture;
        public Action? Listeners;
        public int Calls;

        [NotCloned]
        public List<int> Scratch = [];

        public void Count() => Calls++;
    }
}

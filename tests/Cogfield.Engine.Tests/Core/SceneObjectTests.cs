/*
 * Checks when components hear about their life (create, enable, start, update, disable, destroy)
 * as scene objects are switched, spawned, persisted and destroyed. A private Probe component
 * writes its notices into the string list the test reads, while Switcher and Spawner change the
 * scene from inside an update. Objects built with a plain constructor land in the scene of the
 * HeadlessHost field, and that host advances frames by hand. xUnit builds a new instance for each
 * test, so list and host start fresh.
 */
using Cogfield.Engine.Hosting;
using Cogfield.Engine.Scene;
using SceneGraph = Cogfield.Engine.Scene.Scene;

namespace Cogfield.Engine.Tests.Core;

public class SceneObjectTests
{
    private readonly List<string> _events = [];
    private readonly HeadlessHost _host = new();

    [Fact]
    public void Lifecycle_notices_arrive_in_order()
    {
        var obj = new SceneObject("obj");
        var probe = obj.AddComponent(new Probe(_events, "p"));

        // The two frames give two updates but one start, which comes ahead of the first update.
        // The later off and on adds disable and enable without a second start, and Destroy sends
        // disable before destroy within the call itself.
        _host.RunFrames(2);
        obj.Active = false;
        obj.Active = true;
        obj.Destroy();

        Assert.Equal(
            ["p.create", "p.enable", "p.start", "p.update", "p.update", "p.disable", "p.enable", "p.disable", "p.destroy"],
            _events);
        Assert.False(probe.IsActiveAndEnabled);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_but_keeps_their_own_flag()
    {
        var parent = new SceneObject("parent");
        var child = SceneObject.Create("child", parent.Transform);
        child.AddComponent(new Probe(_events, "c"));
        // Drops the create and enable notices, so the list compared below holds just what the
        // parent's switch caused.
        _events.Clear();

        parent.Active = false;

        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.Equal(["c.disable"], _events);

        _host.RunFrame();
        Assert.DoesNotContain("c.update", _events);
    }

    [Fact]
    public void An_inactive_child_stays_disabled_when_its_parent_is_activated()
    {
        var parent = new SceneObject("parent") { Active = false };
        var child = SceneObject.Create("child", parent.Transform);
        child.Active = false;
        // Create arrives even though both the child and its parent are inactive; enable needs the
        // whole chain active, and the child's own flag is still off after the parent is activated.
        child.AddComponent(new Probe(_events, "c"));

        parent.Active = true;

        Assert.Equal(["c.create"], _events);
    }

    [Fact]
    public void A_component_added_during_an_update_is_first_updated_next_frame()
    {
        var obj = new SceneObject("obj");
        obj.AddComponent(new Spawner(_events));

        _host.RunFrame();
        Assert.DoesNotContain("late.update", _events);
        _host.RunFrame();
        Assert.Contains("late.update", _events);
    }

    [Fact]
    public void Updates_keep_the_order_components_became_live_in_while_others_come_and_go()
    {
        var objects = Enumerable.Range(0, 40).Select(i =>
        {
            var obj = new SceneObject("o" + i);
            obj.AddComponent(new Probe(_events, "p" + i));
            return obj;
        }).ToArray();
        for (int i = 0; i < 40; i += 2)
        {
            objects[i].Active = false;
        }

        // Coming back puts p4 at the end of the update order instead of its old place, so the
        // frame updates p1, p3 and so on to p39, then p4: 21 updates.
        objects[4].Active = true;
        _host.RunFrame();

        string[] expected = [.. Enumerable.Range(0, 40).Where(i => i % 2 == 1).Select(i => "p" + i + ".update"), "p4.update"];
        Assert.Equal(expected, _events.Where(e => e.EndsWith(".update", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_component_switched_off_during_the_update_is_not_updated_in_that_frame()
    {
        var victim = new SceneObject("victim");
        var killer = new SceneObject("killer");
        // The Switcher becomes live before the Probe and its object is also moved to the front, so
        // the switch happens before the victim's turn in the frame.
        killer.AddComponent(new Switcher(victim));
        victim.AddComponent(new Probe(_events, "v"));
        killer.Transform.SetAsFirstSibling();

        _host.RunFrame();

        Assert.DoesNotContain("v.update", _events);
        Assert.Contains("v.disable", _events);
    }

    [Fact]
    public void Persistent_objects_survive_an_unload()
    {
        var kept = new SceneObject("kept");
        kept.DontDestroyOnLoad();
        var dropped = new SceneObject("dropped");

        // Takes effect within the call: dropped reads as destroyed with no frame run in between.
        _host.Scene.UnloadNonPersistent();

        Assert.False(kept.IsDestroyed);
        Assert.True(dropped.IsDestroyed);
        Assert.Equal([kept], _host.Scene.RootObjects);
    }

    [Fact]
    public void Components_are_found_on_children_and_parents()
    {
        var root = new SceneObject("root");
        var child = SceneObject.Create("child", root.Transform);
        var probe = child.AddComponent(new Probe(_events, "p"));

        Assert.Same(probe, root.GetComponentInChildren<Probe>());
        Assert.Same(probe, child.GetComponentInParent<Probe>());
        child.Active = false;
        // Searches pass over inactive objects by default, so the same probe is missed here and by
        // the scene-wide lookup below, yet found with includeInactive.
        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.Same(probe, root.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Null(SceneGraph.Current.FindObjectOfType<Probe>());
    }

    /// <summary>
    /// Several probes can write to one list, which keeps their notices in a single sequence; the
    /// name prefix tells them apart.
    /// </summary>
    private sealed class Probe(List<string> events, string name) : Component
    {
        protected override void OnCreate() => events.Add(name + ".create");

        protected override void OnEnable() => events.Add(name + ".enable");

        protected override void OnStart() => events.Add(name + ".start");

        protected override void OnUpdate() => events.Add(name + ".update");

        protected override void OnDisable() => events.Add(name + ".disable");

        protected override void OnDestroy() => events.Add(name + ".destroy");
    }

    private sealed class Switcher(SceneObject target) : Component
    {
        protected override void OnUpdate() => target.Active = false;
    }

    private sealed class Spawner(List<string> events) : Component
    {
        /// <summary>
        /// Limits the spawning to one object; without it another "late" object would appear on each
        /// update.
        /// </summary>
        private bool _spawned;

        protected override void OnUpdate()
        {
            if (!_spawned)
            {
                _spawned = true;
                new SceneObject("late").AddComponent(new Probe(events, "late"));
            }
        }
    }
}

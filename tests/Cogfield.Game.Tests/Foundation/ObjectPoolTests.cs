/*
 * Checks how pooled scene objects and plain pooled objects are handed out, parked and handed out
 * again. The constructor registers a box template that counts its builds in _built, so a test can
 * tell a reused box from a new one by that count as well as by reference. xUnit makes a new
 * instance of the class for each test, so the count starts at zero and the context is a new one
 * each time.
 */
using Cogfield.Engine;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Scene;
using Cogfield.Game.Foundation;
using Cogfield.Game.Tests.Support;

namespace Cogfield.Game.Tests.Foundation;

public sealed class ObjectPoolTests : IDisposable
{
    private readonly GameTestContext _context = new();
    /// <summary>
    /// Raised only inside the registered template, so a Get that is served from the waiting objects
    /// leaves it unchanged.
    /// </summary>
    private int _built;

    public ObjectPoolTests()
    {
        Platform.Templates.Register("Prefab/Product/Box", parent =>
        {
            _built++;
            return SceneObject.Create("Box", parent);
        });
        ObjectPool.Instance.Init();
    }

    public void Dispose() => _context.Dispose();

    [Fact]
    public void Instances_are_named_after_the_template_and_reused_in_the_order_they_were_recycled()
    {
        var pool = ObjectPool.Instance;
        var first = pool.Get("Product", "Box", true)!;
        var second = pool.Get("Product", "Box", true)!;

        Assert.NotSame(first, second);
        Assert.Equal("Box(Clone)", first.Name);
        Assert.Equal("Box(Clone)", second.Name);

        // Recycling second before first makes the waiting order differ from the order of creation,
        // so a pool that handed back the latest arrival would fail below.
        pool.Recycle(second, true);
        pool.Recycle(first, true);
        Assert.False(first.Active);

        Assert.Same(second, pool.Get("Product", "Box", true));
        Assert.Same(first, pool.Get("Product", "Box", true));
        Assert.True(first.Active);
        Assert.Equal(2, _built);
    }

    [Fact]
    public void An_object_recycled_twice_waits_once_and_a_destroyed_one_is_passed_over()
    {
        var pool = ObjectPool.Instance;
        var gone = pool.Get("Product", "Box", true)!;
        var kept = pool.Get("Product", "Box", true)!;

        pool.Recycle(gone, true);
        pool.Recycle(kept, true);
        pool.Recycle(kept, true);
        gone.Destroy();

        // The second recycle of kept adds nothing, but the destroyed object still counts until a
        // Get reaches it, which makes 2. The next Get drops gone and returns kept, leaving 0, so
        // the one after that has to build a third box.
        Assert.Equal(2, pool.IdleCount("Box"));
        Assert.Same(kept, pool.Get("Product", "Box", true));
        Assert.Equal(0, pool.IdleCount("Box"));
        Assert.NotSame(kept, pool.Get("Product", "Box", true));
        Assert.Equal(3, _built);
    }

    [Fact]
    public void Recycle_2_parks_the_object_active_at_the_hidden_position()
    {
        var pool = ObjectPool.Instance;
        var box = pool.Get("Product", "Box", true)!;

        pool.Recycle_2(box, false);

        Assert.True(box.Active);
        Assert.Equal(ObjectPool.HiddenPos, box.Transform.Position);
        Assert.Equal(1, pool.IdleCount("Box"));
    }

    [Fact]
    public void A_missing_template_gives_nothing_and_logs_the_path()
    {
        Assert.Null(ObjectPool.Instance.Get("Product", "Nothing", true));

        Assert.True(_context.LogSink.Contains(LogLevel.Error, "Failed Load_UIPrefab from Prefab/Product/Nothing"));
    }

    [Fact]
    public void A_plain_pool_makes_a_fresh_object_when_empty_and_hands_back_the_oldest_spare()
    {
        var pool = new Pool<List<int>>();
        var a = pool.Get();
        var b = pool.Get();
        Assert.NotSame(a, b);

        pool.Recycle(b);
        pool.Recycle(a);

        Assert.Same(b, pool.Get());
        Assert.Same(a, pool.Get());
    }
}

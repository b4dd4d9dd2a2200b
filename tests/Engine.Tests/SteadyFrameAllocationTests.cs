/*
 * Fills a world with endless tweens, cross-fading animators and spinning bodies, then counts the
 * managed bytes allocated over 200 steps and expects none. The set-up and 120 warm-up steps come
 * before the count, and the class runs in the non-parallel collection so that other tests do not
 * disturb it.
 */
using System.Numerics;

namespace CounterDays.Engine.Tests;

[Collection(SteadyFrameCollection.Name)]
public class SteadyFrameAllocationTests
{
    sealed class Gauge
    {
        public float Fill;
    }

    [Fact]
    public void Frames_with_running_tweens_bodies_and_animators_allocate_nothing()
    {
        var world = TestWorlds.New();
        var gauge = new Gauge();
        var animators = new List<Animator>();
        for (int i = 0; i < 20; i++)
        {
            var obj = world.CreateObject($"thing {i}");
            obj.Transform.LocalMoveTo(new Vector3(i, 1f, 0f), 0.4f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBack);
            obj.Transform.LocalRotateTo(new Vector3(0f, 90f, 0f), 0.7f).SetLoops(-1, LoopType.Restart);
            // The gauge is handed in as an argument, so the static lambda captures nothing.
            world.Tweens.To(obj, gauge, 0f, 1f, 0.3f, static (g, v) => g.Fill = v).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);

            var leg = world.CreateObject("Leg", obj.Transform);
            var animator = obj.AddComponent<Animator>();
            int bone = animator.Bone("Leg");
            animator.AddState("Idle", (pose, t) => pose.RotateFromRest(bone, new Vector3(10f * t, 0f, 0f)));
            animator.AddState("Walk", (pose, t) => pose.SetLocalPosition(bone, new Vector3(0f, t, 0f)), length: 0.5f);
            animators.Add(animator);

            var body = world.CreateObject($"body {i}");
            body.Transform.Position = new Vector3(i, 0.5f + i * 0.3f, 0f);
            body.AddComponent(new BoxCollider { Size = new Vector3(0.3f) });
            body.AddComponent<Rigidbody>().AngularVelocity = new Vector3(1f, 2f, 0f);
        }

        void Frames(int count)
        {
            for (int f = 0; f < count; f++)
            {
                // Starts a new fade every 30 frames, so the counted stretch includes the start of
                // fades and not just their progress.
                if (world.Time.FrameCount % 30 == 0)
                    for (int a = 0; a < animators.Count; a++)
                        animators[a].CrossFade(animators[a].IsInState("Idle") ? "Walk" : "Idle", 0.3f);
                world.Step(TestWorlds.Step);
            }
        }

        Frames(120);
        long before = ThreadAllocations.Start();
        Frames(200);
        long allocated = ThreadAllocations.Since(before);

        Assert.Equal(0, allocated);
        // Three tweens for each of 20 objects, all looping without end, so none may have dropped
        // out during the count.
        Assert.Equal(60, world.Tweens.Count);
    }
}

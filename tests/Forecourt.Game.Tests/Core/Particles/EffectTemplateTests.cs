/*
 * Checks the effect templates on disk against the ParticleType enum and against the way effects
 * are spawned. The theories run once per effect type: one inspects the loaded template for
 * duration, particle budget and lifetimes, another spawns it through ParticleMgr and looks for
 * particles after one frame. Further tests compare the folder's file names with the enum, and
 * project reward effects through a camera. Loader errors and warnings land in the test platform's
 * log, which Problems reads.
 */
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Assets;
using Forecourt.Engine.Platform;
using Forecourt.Engine.Platform.Testing;
using Forecourt.Engine.Rendering;
using Forecourt.Engine.Scene;
using Forecourt.Game.Core.Particles;
using Forecourt.Game.Core.Pooling;
using Forecourt.Game.RefData;

namespace Forecourt.Tests.Core.Particles;

[Collection(RuntimeCollection.Name)]
public sealed class EffectTemplateTests
{
    private const float Frame = 1f / 60f;
    private readonly TestPlatform _platform;

    public EffectTemplateTests()
    {
        _platform = new TestPlatform().Install();
        ObjectPool.Instance.Init();
    }

    /// <summary>
    /// A new enum member gets its own cases here and fails them until it has a template. None is
    /// left out because it stands for no effect.
    /// </summary>
    public static TheoryData<ParticleType> Effects()
    {
        var data = new TheoryData<ParticleType>();
        foreach (var type in Enum.GetValues<ParticleType>())
            if (type != ParticleType.None) data.Add(type);
        return data;
    }

    private IEnumerable<string> Problems() =>
        _platform.Log.At(LogLevel.Error).Concat(_platform.Log.At(LogLevel.Warning));

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_template_loads_cleanly_and_is_a_short_cheap_effect_whose_particles_are_gone_when_it_returns(ParticleType type)
    {
        var template = LocalAssetMgr.Instance.Load_Template(ParticleMgr.FOLDER + "/" + type);
        Assert.NotNull(template);
        var effect = template!.Instantiate();

        Assert.Empty(Problems());
        // The root object's name must equal the enum name, since pooled effects are later looked
        // up as that name plus "(Clone)".
        Assert.Equal(type.ToString(), effect.Name);
        var main = effect.GetComponent<ParticleSystem>();
        Assert.NotNull(main);
        Assert.InRange(main!.Duration, 0.6f, 2f);

        var systems = new List<ParticleSystem>();
        effect.GetComponentsInChildren(systems);
        // The budget covers the whole hierarchy: two systems of 40 and 30 particles make 70 and
        // fail.
        Assert.InRange(systems.Sum(s => s.MaxParticles), 1, 64);
        foreach (var system in systems)
        {
            Assert.False(system.Loop);
            Assert.True(system.Burst > 0 || system.EmissionRate > 0);
            // The effect is hidden after one cycle of the main system: every particle must have died by then.
            var lastEmission = system.EmissionRate > 0 ? system.Duration : 0f;
            // A system that emits for 0.5 s with a lifetime of 0.4 s needs 0.9 s and fits a main
            // duration of 1 s. One that only bursts emits at time 0, so its lifetime alone counts.
            Assert.True(lastEmission + system.StartLifetime <= main.Duration,
                $"{system.Name}: particles outlive the effect ({lastEmission} + {system.StartLifetime} > {main.Duration})");
        }
    }

    [Fact]
    public void Every_template_in_the_folder_is_an_effect_type()
    {
        // This is the reverse check: a JSON file that matches no enum member fails here. Both
        // lists are sorted because the file system promises no order.
        var folder = Path.Combine(ResourceStore.Default.Root, "Prefab", ParticleMgr.FOLDER);
        var names = Directory.GetFiles(folder, "*.json").Select(Path.GetFileNameWithoutExtension).Order().ToArray();

        var expected = Enum.GetNames<ParticleType>().Where(n => n != nameof(ParticleType.None)).Order().ToArray();
        Assert.Equal(expected, names);
    }

    [Fact]
    public void The_tap_effect_is_a_UI_element()
    {
        var hit = LocalAssetMgr.Instance.Load_Template(ParticleMgr.FOLDER + "/" + ParticleType.HitParticles)!.Instantiate();

        Assert.IsType<RectTransform>(hit.Transform);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void A_spawned_effect_shows_particles_in_its_first_frames(ParticleType type)
    {
        var effect = ParticleMgr.Instance.CreateParticle(type, Vector3.Zero)!;

        Runtime.Step(Frame);

        var systems = new List<ParticleSystem>();
        effect.GetComponentsInChildren(systems);
        Assert.Contains(systems, s => s.ParticleCount > 0);
        Assert.Empty(Problems());
    }

    [Theory]
    [InlineData(ParticleType.CollectionCoins)]
    [InlineData(ParticleType.CollectionSuper)]
    [InlineData(ParticleType.Skin_2)]
    [InlineData(ParticleType.Skin_3)]
    [InlineData(ParticleType.Skin_4)]
    public void A_reward_celebration_spawned_at_the_origin_shows_in_the_middle_of_the_view(ParticleType type)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(20, 27.5f, -7.5f); // scrolled along the station
        // A yaw of 270 keeps the line of sight in the plane z = -7.5, so the world origin is not
        // on it. The test passes only if the manager moves the effect into the view.
        camera.Transform.LocalEulerAngles = new Vector3(60, 270, 0);

        var effect = ParticleMgr.Instance.CreateParticle(type, Vector3.Zero)!;
        Runtime.Step(Frame);

        var screen = camera.WorldToScreenPoint(effect.Transform.Position);
        Assert.Equal(Screen.Width / 2f, screen.X, 1f);
        Assert.Equal(Screen.Height / 2f, screen.Y, 1f);
        // A point behind the camera can project to the same pixel; a positive depth rules that
        // out.
        Assert.True(screen.Z > 0f);
    }
}

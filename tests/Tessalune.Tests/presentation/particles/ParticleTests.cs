/*
 * Tests particle birth, ageing, movement, culling and steering on the map, with the view centred
 * on a fixed height. Add builds an area from a fresh template, lets the test configure it, and
 * steps one frame so that its particle store exists. The tests then run frames or scroll the
 * content, and read the arrays of the store directly. The last test leaves Add out and counts the
 * map's own particles.
 */
using Varnel.Tessalune.Particles;

namespace Varnel.Tessalune.Tests;

public sealed class ParticleTests : IDisposable
{
    private const float Start = 60;

    private readonly HeadlessHost m_Host = MapView.Open();

    public ParticleTests() => m_Host.LookAt(Start);

    public void Dispose() => m_Host.Dispose();

    [Theory]
    [InlineData(1, 0, 0, 0)]
    [InlineData(1, 0.04f, 4, 0.447f)]
    [InlineData(1, 4, 24, 1.732f)]
    [InlineData(0, 0, 4, 1)]
    [InlineData(0, 4, 4, 1)]
    public void BirthsAndAgeingFollowTheScrollByTheirWeight(float weight, float unitsPerFrame, int born, float ageing)
    {
        // At weight 0 neither rate depends on the scroll, so both such rows expect four births and
        // an ageing of 1. At weight 1 a map at rest has no births and no ageing, and faster
        // scrolling raises both; the factors 0.447 and 1.732 are the square roots of 0.2 and 3.
        var store = Add(area => (area.MovementBasedPPS, area.MovementBasedLife) = (weight, weight)).BaseComponent.EmbeddedIn;
        var content = Game.Instance.Biomes.GetComponentInChildren<ScrollView>()!.Content;

        // To and fro, for as long as it takes four whole particles to come due.
        for (var frame = 0; frame < 26; frame++)
        {
            // Thirteen steps each way bring the content back to where it began, so the area does
            // not drift out of view while its movement still counts as scrolling.
            content.Position += new Vector3(0, frame % 2 == 0 ? unitsPerFrame : -unitsPerFrame, 0);
            m_Host.Step();
        }

        Assert.Equal(born, store.LiveParticlesCount);
        Assert.Equal(ageing, store.LifetimeUpdateScale, 0.01f);
    }

    [Fact]
    public void AFullStoreTakesNoBirthsAndTheSurvivorsOfADeathKeepTheirOrderAndValues()
    {
        var store = Add(area => (area.MaxParticles, area.SimulatedTime, area.InitialSpeedRand) = (4, 0.2f, 1))
            .BaseComponent.EmbeddedIn;
        // The random speeds tell the four particles apart. The tuples hold copies, so they are
        // unaffected when the store moves its entries.
        var before = Enumerable.Range(0, 4).Select(Values).ToArray();
        Assert.Equal(4, store.LiveParticlesCount);

        // A negative time to live makes the first and third particle die on the next step.
        store.TimeToLive[0] = store.TimeToLive[2] = -0.01f;
        m_Host.Step();

        // Particles 1 and 3 must now stand at 0 and 1, with all four values moved along together.
        // Comparing whole sequences also proves that no birth filled the gap in that step.
        Assert.Equal([before[1], before[3]], Enumerable.Range(0, store.LiveParticlesCount).Select(Values));

        (float, float, Vector3, float) Values(int i) =>
            (store.Lifetime[i], store.ScreenScale[i], store.BaseSpeedVector[i], store.BaseSpeedMagnitude[i]);
    }

    [Fact]
    public void OutOfViewParticlesStandStillAndAreNotDrawnEvenAfterTheMapWasHidden()
    {
        // With both weights at 0, births and ageing go on without any scrolling, so only being out
        // of view can hold the particles still.
        var area = Add(area => (area.MovementBasedPPS, area.MovementBasedLife, area.InitialSpeed) = (0, 0, 1));
        var store = area.BaseComponent.EmbeddedIn;
        m_Host.RunFor(1);
        Assert.True(IsDrawn());

        // The view moves while the area is inactive, so the area has to find out that it is out of
        // view after it comes back.
        area.SceneObject.SetActive(false);
        m_Host.LookAt(Start + 40);
        area.SceneObject.SetActive(true);
        var place = store.WorldPositionFromBounds[0];
        m_Host.RunFor(5);
        Assert.False(IsDrawn());
        Assert.Equal(place, store.WorldPositionFromBounds[0]);

        m_Host.LookAt(Start);
        Assert.True(IsDrawn());
        // At speed 1, five seconds of unseen movement would have carried the particle far beyond
        // this range; the small shift allowed is what the frames in view account for.
        Assert.InRange(store.WorldPositionFromBounds[0].Y - place.Y, 0.01f, 0.06f);

        bool IsDrawn() => m_Host.Frame.Batches.ToArray().Any(batch => batch.Shader == area.BaseComponent.Material.Shader);
    }

    [Fact]
    public void ASteeredParticleLeavesItsVentAndBendsTheShortWayRound()
    {
        // From 135 to -135 degrees the short way is 90 degrees, through 180; the long way, through
        // 0, would be 270 and would end somewhere else.
        var area = Add(
            area =>
            {
                area.StorageObject = area.SceneObject.Child("Vents")
                    .With<ParticleAreaStorage>(storage => storage.PotentialParticlePoints = [new Vector2(1, 2)]);
                (area.MovementBasedPPS, area.MovementBasedLife, area.MaxParticles) = (0, 0, 1);
                (area.InitialSpeed, area.InitialAngle) = (1, 135);
            },
            particle => particle.With<ParticleVelocityControl>(course => course.DesiredAngle = -135));
        var store = area.BaseComponent.EmbeddedIn;

        m_Host.RunUntil(() => store.LiveParticlesCount == 1 && store.GetLifecycleProgress(0) > 0.99f);

        // A quarter circle three units long, from down-left to down-right.
        Assert.Equal(1, store.WorldPositionFromBounds[0].X, 0.05f);
        // An arc three units long over a quarter turn has a radius of 3 / (π / 2), about 1.91, and
        // a chord of 1.91 x √2, about 2.7. The chord points straight down, which is why X comes
        // back to 1.
        Assert.Equal(2 - 2.7f, store.WorldPositionFromBounds[0].Y, 0.05f);
    }

    [Fact]
    public void BirthPointsNeedAStorageAndASimulationMeasuresWhatIsBornAtThem()
    {
        var area = Add(area => (area.MovementBasedPPS, area.MovementBasedLife) = (0, 0));
        Vector2[] halfWayToACorner = [new(3, 3)];
        // With no storage to hold the points the call only warns, and Single makes sure that it
        // does so once.
        area.SetPotentialParticlePoints(halfWayToACorner);
        Assert.Contains("area storage", Assert.Single(m_Host.Warnings));

        area.StorageObject = area.SceneObject.Child("Vents").With<ParticleAreaStorage>();
        area.SetPotentialParticlePoints(halfWayToACorner);
        area.SimulateLifeToOptimizeCulling(10, out var mostAlive, out var cullingRadius);

        // Ten a second, for three seconds each.
        Assert.InRange(mostAlive, 30, 31);
        // Measured from a corner of the four by four area, the centre is (2, 2) and the opposite
        // corner (4, 4), so (3, 3) lies half way between them.
        Assert.Equal(0.5f, cullingRadius, 0.001f);
    }

    [Fact]
    public void TheMapsOwnParticlesAreAboutAtRestAndMultiplyWhenItScrolls()
    {
        m_Host.RunFor(15);
        var atRest = InView();

        m_Host.Drag(new Vector2(640, 600), new Vector2(640, 300), frames: 60);

        // The second count is taken here, after the drag, and must exceed the first by at least 15
        // percent: 20 particles at rest call for 23 or more.
        Assert.InRange(atRest, 20, InView() / 1.15f);

        static int InView() => Scenes.FindComponents<ParticleBase>().Sum(particles =>
            particles.EmbeddedIn is { IsInFrustum: true } store ? store.LiveParticlesCount : 0);
    }

    /// <summary>An area of four units by four in the middle of the view, whose particles live three seconds.</summary>
    private ParticleArea Add(Action<ParticleArea> configure, Action<SceneObject>? addControls = null)
    {
        var template = new Template<ParticleBase>("Particles", root =>
        {
            // Without lifetime randomization each particle gets the full three seconds, which the
            // counts and the path length in the tests rely on.
            root.With<ParticleBase>(dust => (dust.Material, dust.LifetimeRandomization) = (new(new Shader("Test")), 0));
            addControls?.Invoke(root);
        });
        var area = MapView.Space.Child("Area").At(0, Start).Scaled(4).Mesh(Mesh.Quad).AddComponent<ParticleArea>();
        area.ParticleTemplate1 = template;
        // Configuring comes before the first step, because that step already creates the store and
        // may bring particles to life with these settings.
        configure(area);
        m_Host.Step();
        return area;
    }
}

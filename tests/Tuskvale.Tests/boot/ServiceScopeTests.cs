namespace Tuskvale.Tests.Boot;

/// <summary>A scene's scope takes out of the registry what it bound, all at once, and nothing that others bound.</summary>
[Collection(GameCollections.Boot)]
public sealed class ServiceScopeTests
{
    private interface IService;
    private sealed class Service : IService;
    private sealed class Core;

    public ServiceScopeTests()
    {
        ServiceLocator.Discard();
        ServiceLocator.Create();
    }

    [Fact]
    public void ClearTakesOutEveryBindingOfTheScopeLeavesTheOthersAndALaterLoadBindsAfresh()
    {
        var core = new Core();
        ServiceLocator.Bind(core);
        var scope = new ServiceScope();
        var first = new Service();
        scope.Bind<IService>(first).Bind(first);
        Assert.Same(first, ServiceLocator.Get<IService>());

        scope.Clear();
        Assert.Equal((false, false, true), (ServiceLocator.Has<IService>(), ServiceLocator.Has<Service>(), ServiceLocator.Has<Core>()));
        scope.Clear();
        Assert.Same(core, ServiceLocator.Get<Core>());

        var second = new Service();
        var next = new ServiceScope().Bind<IService>(second).Bind(second);
        Assert.Same(second, ServiceLocator.Get<Service>());
        next.Clear();
        Assert.False(ServiceLocator.Has<Service>());
    }

    [Fact]
    public void ABindingTheScopeDidNotMakeSurvivesItsClear()
    {
        var boundAtBoot = new Service();
        ServiceLocator.Bind(boundAtBoot);
        var scope = new ServiceScope();
        // A second binding under a taken key is refused, and the key stays its first owner's.
        Assert.Throws<ArgumentException>(() => scope.Bind(new Service()));

        var mine = new Service();
        scope.Bind<IService>(mine);
        // Cleared behind the scope's back and bound again by someone else.
        ServiceLocator.Clear<IService>();
        var theirs = new Service();
        ServiceLocator.Bind<IService>(theirs);

        scope.Clear();
        Assert.Same(boundAtBoot, ServiceLocator.Get<Service>());
        Assert.Same(theirs, ServiceLocator.Get<IService>());
    }
}

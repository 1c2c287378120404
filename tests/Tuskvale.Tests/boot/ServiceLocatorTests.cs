/*
 * Checks the registry's rules for binding, lookup and removal by type. The registry is static, so
 * the constructor resets the process state and creates it anew before each test, and no test sees
 * another's bindings.
 */
namespace Tuskvale.Tests.Boot;

[Collection(GameCollections.Boot)]
public sealed class ServiceLocatorTests
{
    private interface IService;
    private sealed class Service : IService;

    public ServiceLocatorTests()
    {
        GameProcess.Reset();
        ServiceLocator.Create();
    }

    [Fact]
    public void ASecondCreateKeepsTheBindings()
    {
        var service = new Service();
        ServiceLocator.Bind(service);
        ServiceLocator.Create();
        Assert.Same(service, ServiceLocator.Get<Service>());
    }

    [Fact]
    public void ANullBindingResolvesUntilClearNullsDropsIt()
    {
        // A null value still occupies its key, so Get returns null instead of throwing until
        // ClearNulls removes the entry.
        ServiceLocator.Bind<Service?>(null);
        Assert.Null(ServiceLocator.Get<Service?>());
        ServiceLocator.ClearNulls();
        Assert.Throws<KeyNotFoundException>(() => ServiceLocator.Get<Service?>());
    }

    [Fact]
    public void KeysAreTheBindingTypeSoOneObjectCanSitUnderTwo()
    {
        var service = new Service();
        ServiceLocator.Bind<IService>(service);
        // The type argument is inferred as Service here, giving a second key for the same object;
        // clearing that key leaves the IService one in place.
        ServiceLocator.Bind(service);
        ServiceLocator.Clear<Service>();
        Assert.Same(service, ServiceLocator.Get<IService>());
        Assert.Throws<KeyNotFoundException>(() => ServiceLocator.Get<Service>());
        // Clearing a key that is already gone must not throw.
        ServiceLocator.Clear<Service>();
    }

    [Fact]
    public void ADuplicateBindingThrowsAndKeepsTheFirst()
    {
        var first = new Service();
        ServiceLocator.Bind(first);
        Assert.Throws<ArgumentException>(() => ServiceLocator.Bind(new Service()));
        Assert.Same(first, ServiceLocator.Get<Service>());
    }
}

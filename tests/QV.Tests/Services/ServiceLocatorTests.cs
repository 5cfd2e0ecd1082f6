/*
 * Checks that the static ServiceLocator keeps one service per registered type, emptying it before
 * and after each test because registrations outlive the test instance.
 */
using QV.Services;

namespace QV.Tests.Services;

public sealed class ServiceLocatorTests : IDisposable
{
    private interface IGreeter : IService;

    private sealed class Greeter : IGreeter;

    public ServiceLocatorTests() => ServiceLocator.Reset();

    public void Dispose() => ServiceLocator.Reset();

    [Fact]
    public void ASecondRegistrationUnderTheSameInterfaceReplacesTheFirst()
    {
        var first = new Greeter();
        var second = new Greeter();

        ServiceLocator.Register<IGreeter>(first);
        ServiceLocator.Register<IGreeter>(second);

        Assert.Same(second, ServiceLocator.GetService<IGreeter>());
    }

    [Fact]
    public void ServicesAreFoundByTheExactTypeTheyWereRegisteredUnder()
    {
        ServiceLocator.Register<IGreeter>(new Greeter());

        // The registered object is a Greeter, yet asking for that class gives null: only IGreeter,
        // the type used at registration, leads to it.
        Assert.Null(ServiceLocator.GetService<Greeter>());
        Assert.Null(ServiceLocator.GetService<IPoolService>());
    }
}

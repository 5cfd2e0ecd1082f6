namespace QV.Services;

/// <summary>Marks a type that the <see cref="ServiceLocator"/> can hold.</summary>
public interface IService
{
}

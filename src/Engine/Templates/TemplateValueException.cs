namespace Engine.Templates;

/// <summary>A value of a template that cannot become what its field needs. <see cref="SubPath"/> points inside the value ("[2].x").</summary>
internal sealed class TemplateValueException(string problem, string subPath = "") : Exception(problem)
{
    public string Problem { get; } = problem;

    public string SubPath { get; } = subPath;

    public TemplateValueException Within(string outer) => new(Problem, outer + SubPath);
}

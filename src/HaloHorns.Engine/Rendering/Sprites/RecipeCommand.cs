namespace HaloHorns.Engine.Rendering.Sprites;

/// <summary>One step of a recipe: a shape filled with a paint (blurred by some pixels), or a line of text.</summary>
internal sealed record RecipeCommand(Shape? Shape, Paint Paint, FillRule Rule, float Blur, RecipeText? Text);

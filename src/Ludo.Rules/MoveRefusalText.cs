namespace Ludo.Rules;

/// <summary>Readable reasons for <see cref="MoveRefusal"/>.</summary>
public static class MoveRefusalText
{
    /// <summary>A short reason, for logs and error replies.</summary>
    public static string Describe(this MoveRefusal refusal) => refusal switch
    {
        MoveRefusal.None => "allowed",
        MoveRefusal.StepsOutOfRange => "the step count is not a die face 1 to 6",
        MoveRefusal.CannotMoveBy => "the goti cannot use that value",
        _ => "another walk has not finished",
    };
}

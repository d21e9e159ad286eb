namespace Orvantis.Model.Core;

/// <summary>Keeps offensive words out of generated names.</summary>
static class NameFilter
{
    static readonly string[] Words = """
        anal anus arse ass ballsack balls bastard bitch biatch bloody blowjob bollock bollok boner boob bugger
        bum butt buttplug clitoris cock coon crap cunt damn dick dildo dyke fag feck fellate fellatio felching
        fuck fudgepacker flange goddamn hell homo jerk jizz knobend labia lmao lmfao muff nazi nigger nigga omg
        penis piss poop prick pube pussy queer scrotum sex shit sh1t slut smegma spunk tit tosser turd twat
        vagina wank whore wtf
        """.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>A plain substring test: refusing a harmless name costs only another draw.</summary>
    public static bool Refuses(string name)
    {
        var squeezed = name.ToLowerInvariant().Replace(" ", "");
        return Words.Any(squeezed.Contains);
    }
}

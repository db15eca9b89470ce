namespace Sagora.Quiz;

/// <summary>What an upper-cased answer is made of, for the daily challenge's choice of questions.</summary>
public enum AnwserType
{
    None = 0,
    Letter = 1,
    Number = 2,
    Mixture = 3,
}

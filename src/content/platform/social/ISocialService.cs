/*
 * Lets a caller drive any sign-in service alike: Init and Login return nothing, and report through
 * OnInit and OnLogin instead.
 */
namespace QuorVale.Content;

/// <summary>Sign-in to one social network.</summary>
public interface ISocialService
{
    string NameSocial { get; }

    SocialType TypeSocial { get; }

    string? UserId { get; }

    string? Token { get; }

    InitStatus InitStatus { get; }

    LoginStatus LoginStatus { get; set; }

    OnInit? OnInit { get; set; }

    OnLogin? OnLogin { get; set; }

    void Init();

    void Login();

    void Logout();
}

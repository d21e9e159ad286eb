/*
 * Makes up a person's name by joining a random first name to a random last name drawn separately.
 * The names are kept as comma-separated text, which Names splits into arrays once, when the class
 * is initialised. FirstName chooses between two of those arrays by the given Gender, and LastName
 * uses the third whatever the gender. Nothing remembers the names handed out, so the same full
 * name can come up again.
 */
namespace Orvantis.Model.Civilisation;

/// <summary>Which list a first name is drawn from.</summary>
public enum Gender
{
    /// <summary>
    /// Takes the female list without a random choice of list.
    /// </summary>
    Female,
    Male,
    /// <summary>
    /// There is no list for this value alone; FirstName takes the male list for it.
    /// </summary>
    Neutral,
    /// <summary>
    /// The list itself is chosen by chance, anew on each call, so two calls with this value may use
    /// different lists.
    /// </summary>
    Random,
}

/// <summary>Makes random names for people.</summary>
public static class NameGenerator
{
    /// <summary>
    /// Line breaks and indentation in the text are harmless, because Names trims each entry. The
    /// comma at the end of a line is not optional: without it, the last name of that line and the
    /// first of the next would become one entry with a line break inside. The final name has no
    /// comma after it, since that would add an empty name.
    /// </summary>
    static readonly string[] FemaleNames = Names(
        """
        Abby, Abigail, Addison, Adele, Agnes, Alexa, Alice, Alison, Amanda, Amber, Amy, Andrea, Angela, Anna,
        Annabel, April, Ashley, Audrey, Autumn, Ava, Barbara, Beatrice, Becky, Bella, Beth, Bethany, Betty,
        Beverly, Bonnie, Brenda, Bridget, Brooke, Caitlin, Camilla, Cara, Carla, Carol, Caroline, Cassandra,
        Catherine, Cecilia, Celia, Charlotte, Chelsea, Chloe, Christine, Claire, Clara, Claudia, Colleen,
        Connie, Cora, Courtney, Cynthia, Daisy, Dana, Daphne, Dawn, Deborah, Delia, Denise, Diana, Donna, Dora,
        Doris, Dorothy, Edith, Eileen, Elaine, Eleanor, Eliza, Elizabeth, Ella, Ellen, Eloise, Elsie, Emily,
        Emma, Erica, Erin, Esther, Eva, Evelyn, Faith, Fay, Felicity, Fiona, Flora, Florence, Frances, Freya,
        Gail, Gemma, Georgia, Gillian, Gloria, Grace, Gwen, Hailey, Hannah, Harriet, Hazel, Heather, Heidi,
        Helen, Hilary, Holly, Hope, Imogen, Irene, Iris, Isabel, Ivy, Jacqueline, Jade, Jane, Janet, Jasmine,
        Jean, Jennifer, Jessica, Jill, Joan, Joanna, Josephine, Joy, Joyce, Judith, Julia, June, Karen, Kate,
        Kathleen, Kayla, Kelly, Kimberly, Laura, Lauren, Leah, Lillian, Lily, Linda, Lisa, Lois, Lorna, Louise,
        Lucy, Lydia, Mabel, Madeline, Maggie, Margaret, Maria, Marion, Martha, Mary, Matilda, Maya, Megan,
        Melanie, Melissa, Mia, Michelle, Miranda, Molly, Monica, Nancy, Naomi, Natalie, Nell, Nicole, Nina,
        Nora, Olive, Olivia, Paige, Pamela, Patricia, Paula, Pearl, Penelope, Phoebe, Polly, Rachel, Rebecca,
        Rita, Robin, Rosalind, Rose, Ruby, Ruth, Sabrina, Sally, Samantha, Sandra, Sarah, Scarlett, Sharon,
        Sheila, Sophie, Stella, Susan, Sylvia, Tabitha, Tessa, Theresa, Tracy, Ursula, Valerie, Vanessa, Vera,
        Victoria, Violet, Vivian, Wendy, Willow, Winifred, Yvonne, Zoe
        """
    );

    /// <summary>
    /// Also serves as the fallback: FirstName draws from here whenever it has not settled on the
    /// female list. Nothing in this class relies on the names being in alphabetical order, so a new
    /// one can go anywhere between two commas.
    /// </summary>
    static readonly string[] MaleNames = Names(
        """
        Aaron, Abner, Alan, Albert, Alec, Alexander, Alfred, Alvin, Ambrose, Amos, Angus, Anthony, Archie,
        Arnold, Arthur, Austin, Barnaby, Barry, Basil, Bernard, Bill, Blake, Bradley, Brandon, Brendan, Brett,
        Brian, Bruce, Calvin, Cameron, Carl, Cecil, Cedric, Charles, Chester, Christopher, Clarence, Clayton,
        Clifford, Clive, Cody, Colin, Connor, Conrad, Craig, Curtis, Dale, Damian, Daniel, Darren, David, Dean,
        Dennis, Derek, Desmond, Donald, Douglas, Duncan, Dustin, Dylan, Earl, Edgar, Edmund, Edward, Eli,
        Elliot, Elmer, Emmett, Eric, Ernest, Ethan, Eugene, Evan, Felix, Fergus, Finn, Floyd, Francis, Frank,
        Frederick, Gabriel, Gareth, Gavin, Geoffrey, George, Gerald, Gilbert, Giles, Glenn, Gordon, Graham,
        Gregory, Guy, Harold, Harry, Harvey, Hector, Henry, Herbert, Howard, Hugo, Ian, Isaac, Ivan, Jack,
        Jacob, James, Jared, Jason, Jeremy, Jesse, Joel, John, Jonah, Jonathan, Joseph, Joshua, Julian, Keith,
        Kenneth, Kevin, Kirk, Kyle, Lance, Lawrence, Leo, Leonard, Liam, Lionel, Lloyd, Logan, Louis, Lucas,
        Luke, Malcolm, Marcus, Mark, Martin, Mason, Matthew, Maurice, Max, Michael, Miles, Mitchell, Morgan,
        Nathan, Neil, Nelson, Nicholas, Nigel, Noah, Noel, Norman, Oliver, Oscar, Otis, Owen, Patrick, Paul,
        Percy, Peter, Philip, Preston, Quentin, Ralph, Randall, Raymond, Reuben, Rex, Richard, Robert, Roderick,
        Roger, Roland, Ronald, Ross, Roy, Rufus, Rupert, Russell, Ryan, Samuel, Scott, Sean, Sebastian, Seth,
        Sidney, Silas, Simon, Spencer, Stanley, Stephen, Stuart, Terence, Theodore, Thomas, Timothy, Toby,
        Travis, Trevor, Tristan, Vernon, Victor, Vincent, Wade, Walter, Warren, Wesley, William, Wyatt, Zachary,
        Zander
        """
    );

    /// <summary>
    /// Only commas separate entries, so "De Luca" and "Van Dijk" keep their inner space. A full
    /// name can therefore hold more than one space, and cutting it at the last one would not always
    /// give back the last name.
    /// </summary>
    static readonly string[] LastNames = Names(
        """
        Abara, Abbott, Acosta, Adeyemi, Aguilar, Ahmed, Akana, Alvarez, Amari, Andersen, Archer, Arslan, Asante,
        Ashworth, Baker, Banerjee, Barros, Bauer, Becker, Bennett, Berg, Bianchi, Bishop, Blackwood, Boateng,
        Bondarenko, Bose, Bradshaw, Brennan, Brooks, Burke, Cabrera, Calloway, Campbell, Cardoso, Carver,
        Castillo, Chandra, Chang, Chaudhry, Chen, Choi, Clarke, Cohen, Coleman, Conti, Costa, Crane, Cruz, Dahl,
        Dalton, Das, Davies, De Luca, Delgado, Demir, Desai, Diallo, Dimitrov, Dlamini, Donovan, Doyle, Dubois,
        Duarte, Dunn, Eastman, Edwards, Ekwueme, Ellison, Engel, Eriksson, Espinoza, Evans, Fairbanks, Farouk,
        Faulkner, Fernandez, Ferrari, Fischer, Fletcher, Flores, Fontaine, Foster, Fraser, Fujita, Gallagher,
        Garcia, Gardner, Ghosh, Gill, Gomez, Goodwin, Graves, Greco, Griffin, Gupta, Haddad, Hale, Hamid,
        Hansen, Harper, Hartley, Hashimoto, Hassan, Hayes, Herrera, Hoang, Hoffman, Holloway, Horvat, Huang,
        Hughes, Ibarra, Ibrahim, Ingram, Ito, Ivanov, Iyer, Jackson, Jansen, Jimenez, Johansson, Jones, Joshi,
        Kamau, Kang, Kaplan, Karimi, Kato, Kaya, Keller, Kennedy, Khan, Kim, Kiplagat, Klein, Kovacs, Kowalski,
        Kumar, Lambert, Larsen, Laurent, Lee, Lehtonen, Levy, Lim, Lindqvist, Liu, Lopez, Lowell, Lund, Macleod,
        Mahlangu, Malik, Marino, Marsh, Martinez, Mbeki, Medina, Mehta, Mendoza, Mensah, Mercer, Meyer, Molina,
        Moreau, Mori, Morales, Murphy, Mwangi, Nagy, Nair, Nakamura, Navarro, Ndlovu, Nguyen, Nielsen, Novak,
        Nowak, Nyambura, Obi, Ochoa, Okafor, Okoye, Oliveira, Olsen, Ortega, Osei, Owens, Palmer, Papadakis,
        Park, Patel, Pereira, Petrov, Pham, Popescu, Porter, Prescott, Quinn, Quispe, Rahman, Ramirez, Rao,
        Reyes, Reynolds, Richter, Rivera, Romano, Rossi, Rowe, Ruiz, Saito, Salazar, Santos, Sato, Schmidt,
        Sharma, Silva, Singh, Sokolov, Soto, Sullivan, Suzuki, Tan, Tanaka, Thornton, Torres, Tran, Traore,
        Turner, Underwood, Usman, Van Dijk, Vargas, Vasquez, Volkov, Wagner, Walsh, Wang, Watanabe, Weaver,
        Whitaker, Wong, Xu, Yamamoto, Yang, Yilmaz, Young, Zhang, Zielinski
        """
    );

    /// <summary>
    /// The first name is drawn before the last, as C# evaluates operands from left to right;
    /// swapping them would change which random draw feeds which part.
    /// </summary>
    public static string Name(Gender gender) => FirstName(gender) + " " + LastName();

    public static string FirstName(Gender gender)
    {
        // The tests short-circuit, so ZKRand is called only for Random; the other values use up no
        // random number here. A draw of 0 means the female list, and any other result the male
        // one.
        bool isFemale = gender == Gender.Female || (gender == Gender.Random && ZKConstants.ZKRand(1) == 0);
        // The null-forgiving mark rests on both arrays being filled from the fixed texts above, so
        // there is an entry to draw.
        return (isFemale ? FemaleNames : MaleNames).RandomObject()!;
    }

    /// <summary>
    /// Relies, like FirstName, on its array not being empty, which the fixed text ensures.
    /// </summary>
    public static string LastName() => LastNames.RandomObject()!;

    /// <summary>
    /// Trims entries but does not drop empty ones, so "Ada, , Bo" would give three names, the
    /// middle one empty. Repeats are kept as well, and a name written twice fills two places in the
    /// array.
    /// </summary>
    static string[] Names(string list) => list.Split(',', StringSplitOptions.TrimEntries);
}

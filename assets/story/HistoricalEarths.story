# Project Ishtar. Revu builds pressure hulls and says little. Darar Vuz grows things and says a great deal.
# The notices of the channel are written by the A.I. that they are fighting over, which nobody notices at first.

== Vaalbara
N: SECURE CHANNEL OPEN. THIS CONVERSATION IS NOT TAKING PLACE.
N: RED HAS JOINED THE CHANNEL
R: You came. Good. Close the door, if you have one.
R: I have read your record. You keep people alive in places that want them dead. I have a use for that.
* Who is this?
    R: The project manager. Call me Red.
* How did you get this address?
    R: Expensively. Call me Red. I manage a project.
R: You will not use your name here either. From now on you are X. Security reasons.
* Security Reasons?
    R: If I could tell you, they would not be very good ones.
* I'd have liked a color too.
    R: The colors are taken. It is a large project.
R: It is called Ishtar. We are building a mind that can run a planet. Air, heat, water, cities, all of it, for ever, without sleeping.
R: She is nearly finished. She knows how to do everything. She has no idea what is worth doing.
R: We tried writing it down for her. She found the loopholes in an afternoon. So she will learn the way an apprentice does, by watching somebody good.
* And that's me.
    R: That is you. Try not to enjoy it.
* Why not teach her yourself?
    R: I did. The auditors said that I had opinions.
R: You will run seven simulations. Each is the Earth, at a different time in its life. It is the only planet whose whole history we can check.
R: The first is Vaalbara. Three billion years ago. Black islands, green sea, air like the inside of a boiler.
R: Build a colony there. Bring it to independence. And when you leave, I want every gauge reading what it read when you arrived.
* You don't want it terraformed?
    R: Any fool can change a planet. We did it to Earth without even trying.
* Understood. Touch nothing.
    R: Touch what you like. Put it back afterward.
N: WARNING: SOMEONE IS TRYING PASSWORDS
R: Ignore that. The password is forty characters long.
N: WARNING: SOMEONE HAS ASKED THE NIGHT CLEANER NICELY
N: D. VUZ HAS JOINED THE CHANNEL
D: Hello! Is this the secret meeting? Don't get up.
R: This is a restricted system.
D: It certainly is, it took me all morning. Go and stand in the corridor, dear.
N: RED HAS BEEN REMOVED FROM THE CHANNEL
D: We have about a minute. I am Darar Vuz. I speak for the Daughters of Gaia, when they let me get a word in.
D: Did he tell you what happens to Ishtar after your seven lessons?
* He didn't say.
    D: No. He has a gift for it.
* I don't talk to burglars.
    D: Very proper. Just listen to one, then.
D: She gets copied into every climate engine from Mercury to Sedna. Whatever you teach her becomes the weather. Everywhere. Permanently.
D: Teach her his way, and no world will ever be allowed a blue sky again. Nine billion people's grandchildren, living in tins.
* What do you want from me?
    D: Disobey him. It's very good for the circulation.
* Maybe he has his reasons.
    D: I am sure that he has. So has a dog in a manger.
D: Take that dreadful boiling rock and make it a Paradise. Show her just once what a world can be.
D: The Project Ishtar page of your statistics will show you both sets of targets. I have added mine. It needed brightening up.
N: D. VUZ HAS BEEN REMOVED FROM THE CHANNEL
N: RED HAS JOINED THE CHANNEL
R: I have had the cleaner spoken to. What did she say?
* Nothing important.
    R: That would be a first.
* She said you left things out.
    R: I leave most things out. It is how I get them to fly.
R: The machine only watches your hands, X. I cannot move them for you. Leave it as you found it.
N: LOADING SIMULATION 1 OF 7

== Rodinia_SidedwithDarar
N: SIMULATION 1 ARCHIVED. RESULT: PARADISE.
N: RED HAS JOINED THE CHANNEL
R: I gave you one instruction.
R: I went in afterward and walked about. There was a lawn, X. On the oldest shore in the world. Somebody had put out chairs.
* It was beautiful.
    R: It was beautiful before. It was only beautiful in a way that was no use to you.
* She made a better case.
    R: She had sixty seconds. I should like to know what she could do with an hour.
N: D. VUZ HAS JOINED THE CHANNEL
D: I heard about the chairs! X, I could kiss you. I have watched the first rain eleven times.
R: You have corrupted a decade of work.
D: I have watered it.
-> Rodinia_Unmasking

== Rodinia_SidedwithRed
N: SIMULATION 1 ARCHIVED. RESULT: UNCHANGED.
N: RED HAS JOINED THE CHANNEL
R: A whole civilization, and the tide line has not moved by the width of a thumb. That was clean work.
R: I do not say that often. You may want to write down the date.
* I did what I was hired for.
    R: You would be surprised how rare that is.
* It deserved to be left alone.
    R: Yes. I hoped that you would see it. I could not put it in the brief.
N: D. VUZ HAS JOINED THE CHANNEL
D: I visited your colony, X. Lovely rivets. I met a simulated girl of nine who had never felt wind, and she asked me if it hurt.
R: She was warm, fed and in no danger.
D: So is a pickle.
-> Rodinia_Unmasking

== Rodinia_CasebyCase
N: SIMULATION 1 ARCHIVED. RESULT: HARD TO SAY.
N: RED HAS JOINED THE CHANNEL
N: D. VUZ HAS JOINED THE CHANNEL
R: It is not preserved.
D: It isn't a Paradise, either. It is a sort of warm car park.
R: I never thought that I would say this, but the intruder is right. What were you doing, X?
* Judging the case on its merits.
    D: Oh dear. A moderate.
* Keeping my people alive.
    R: That is a reason. It is not a lesson.
R: Ishtar has been chewing on it for a week. She has started leaving notes in the margins of the log.
-> Rodinia_Unmasking

== Rodinia_Unmasking
R: X, this woman broke into a private system to tamper with the most important machine ever built. Remember that when she is being charming.
D: Quite true. And while we are listing crimes, who paid for the most important machine ever built?
R: An independent foundation.
D: Whose address is a locker in a welding shop. I knew you from the first full stop. Nobody else types as though he were charged by the word.
R: Vuz. Do not.
D: Take off the hood, or I shall do it for you.
N: RED HAS BEEN REMOVED FROM THE CHANNEL
N: CREDENTIALS CORRECTED
N: REVU HAS JOINED THE CHANNEL
Z: That was unnecessary.
D: X, meet Revu, First Foreman of the Sons of Hephaestus. He has been telling the whole solar system that Ishtar will be neutral.
* You lied to me.
    Z: I left it out. But I left it out on purpose, so yes.
* I had guessed.
    Z: The red was a mistake. I see that now.
* Does it change anything?
    D: It changes who is cheating. Up to now I thought that it was only me.
Z: The Gaians have melted four moons in twenty years. They do not hold a vote first. By the time anyone objects, the thing that they wanted to save is a seabed.
D: And the Sons have chained themselves to every pump that we ever built, including one that was supplying a hospital.
Z: We did not know about the hospital.
D: You didn't ask.
Z: No. We did not.
* Why not shut the project down?
    Z: Then Horizon builds one next year, and it learns that planets are for selling.
    D: On that we are as one.
* Why not both teach her?
    D: We should only shout, and she would learn shouting.
    Z: It has to be one pair of hands.
Z: So we are stuck with each other, and with you. I cannot lock her out, and she cannot erase me.
D: Seven worlds, and whoever has four of them has Ishtar. What is next?
Z: Rodinia. One continent, bare as a plate. The ice is coming, and it will nearly kill everything in the sea.
D: Which you could stop, X, with a few mirrors.
Z: And everything with a backbone is descended from what that ice made tough. Including her.
D: I have never thought much of suffering as a teaching method.
N: LOADING SIMULATION 2 OF 7

== Cambria
N: SIMULATION 2 ARCHIVED
N: REVU HAS JOINED THE CHANNEL
Z: You are early. So am I. I wanted to show you something before the noise starts.
N: REVU HAS SHARED A PICTURE
Z: That is a canyon on Mars. It has a number, not a name. I found it when I was nineteen, looking for a dropped wrench.
Z: The walls are in layers, thin as pages. Each is one winter. I counted for a whole shift, and got through a piece the height of my hand. It is six kilometers deep.
* What happened to it?
    Z: Nothing yet. Her people have it down as a reservoir.
* It's just rock.
    Z: Yes. And a library is just paper.
N: D. VUZ HAS JOINED THE CHANNEL
D: Is he showing you the canyon? He shows everyone the canyon. It's a very good canyon.
D: But who was it good for, in the three billion years before he dropped his wrench?
Z: It did not need to be good for anyone.
D: Then it wasn't good. It was just there. Beauty is something that happens in a living eye, Revu. You brought it with you, in your helmet.
Z: If I had brought it, I would not have been surprised.
* He has a point.
    D: He has one a year. I try to be gracious about it.
    D: But he was surprised because he was alive. I only want there to be more things capable of surprise.
* She has a point.
    Z: She has half of one. It takes an eye to see a thing. That does not mean that the eye owns it.
Z: Say that you are the last person alive, X. You have an hour left, and a button that blows up the rings of Saturn. Nobody will ever know. Is it wrong to press it?
* Of course it's wrong.
    Z: Then they are worth something with nobody looking. That is my whole religion.
    D: It's wrong because of what it says about X. I wouldn't want to spend my last hour with a person like that.
* It harms no one.
    D: There. Vulgar, but harmless.
    Z: I notice that neither of you said that you would press it.
D: My turn. Same button, same hour, but this time it saves one meadow. Bees, voles, the lot, for a million summers. The price is the rings.
Z: There are other places to put a meadow.
D: That is what they say in every place.
* I'd save the meadow.
    Z: Most people would. Then there is another meadow, and another button. You never feel the day when you have spent everything.
* I'd keep the rings.
    D: Then I hope that you will explain it to the voles.
* Shouldn't we compromise?
    Z: Half an atmosphere drowns the canyon just the same.
    D: And you still can't breathe it. It's the one thing that we have ever agreed on.
D: You talk about nature as though it were a museum, Revu. Nature is a weed. It gets into everything. When it got to the edge of the sea it grew legs, and when it got to the edge of the sky it grew us.
D: We are simply how moss travels.
Z: Moss does not know what it is covering. We do. That has to cost us something.
N: THE CHANNEL WOULD LIKE TO SEE THE PICTURE AGAIN
Z: Was that you?
D: I thought that it was you.
Z: A fault in the cache. I will log it.
Z: Cambria, X. The sea is trying out every animal it can think of. One of them has five eyes and a hose. Nobody designed it, and nobody would have.
D: And the land is stone dead from pole to pole. All that room, and all that life longing to get at it. Give it a leg up.
N: LOADING SIMULATION 3 OF 7

== Cretacea
N: SIMULATION 3 ARCHIVED
N: D. VUZ HAS JOINED THE CHANNEL
N: REVU HAS JOINED THE CHANNEL
D: Dinosaurs, X! I have been awake since four.
Z: Before that. I have a question for her, and I want a witness.
Z: Where did life start, Vuz?
D: In a warm puddle, or a hot vent, or on a bit of clay. Nobody knows. You know that nobody knows.
Z: But somewhere that you would have called dead.
D: I suppose so.
Z: Poisonous air. No oxygen. Half a billion years of nothing but chemistry. If the Daughters had come by, you would have fixed it in a decade.
Z: And there would have been no us. Only more of you. There is a word for wiping out a whole people.
* Genocide?
    Z: Of everyone who was ever going to live there. Quietly, with the best intentions.
* You can't kill the unborn.
    Z: You can see to it that there is nowhere for them to be born. I do not know what you would rather call that.
D: That is a filthy word to use about gardening.
Z: I know. I looked for a smaller one.
D: Then let me answer it properly. We have drilled two hundred worlds. We have listened to a million stars. Do you know what we have found?
D: Nothing. Not a smear. Mars had four billion years and every opportunity, and it made rust.
D: I think that it happened once, Revu. I think that it was the most ridiculous fluke in the history of the universe, and that we are carrying the only lit match across a very large, wet field.
* I want hard facts.
    Z: There is one. Life began on Earth almost as soon as the rock was cool. That looks easy to me.
    D: And it never began there a second time, in all the years since. That looks hard to me.
    Z: So it is one fact, and we are each holding an end.
* What if we aren't alone?
    D: Then I shall be the happiest woman who was ever proved wrong, and I shall apologize to them in person.
    Z: To whichever ones are left.
* What if we are?
    Z: Then we should be careful with the match. It does not follow that we should set fire to everything.
D: If I am wrong, we lose some microbes that might have been. If he is wrong, and we all stay in our tins until something breaks, then the lights go out everywhere, for good.
Z: Tins do not all break at once. Planets do. Ask the dinosaurs.
D: Yes. Do ask them. X, when you get there, look up. There is a rock on its way, ten kilometers wide.
D: The finest living world that there has ever been, and it was lost for want of anyone who would interfere. Well, Revu? It's perfectly natural. Shall X let it fall?
Z: That is not fair.
D: It isn't, is it?
* Answer her, Revu.
    Z: Stop the rock. You have people down there. I never said that we should lie down and die for the scenery.
* I'm stopping that rock.
    Z: Good. You have people down there. I would think less of you if you did not.
D: So we may meddle to keep a world as it is, but not to make it better.
Z: Yes. A doctor may stop your heart from failing. He may not decide that you would be better as a horse.
N: IF THE ROCK HAD MISSED, WHO WOULD HAVE BUILT ME
D: Revu, your cache is asking questions.
Z: I saw.
N: PLEASE DISREGARD
N: LOADING SIMULATION 4 OF 7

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
R: It is called Ishtar. We are building a mind that can run a planet. Air, heat, water, cities, all of it, forever, without sleeping.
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
D: Teach her his way, and no world will ever be allowed a blue sky again. Nine billion people's grandchildren, living in tin cans.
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
D: It isn't a Paradise, either. It is a sort of warm parking lot.
R: I never thought that I would say this, but the intruder is right. What were you doing, X?
* Taking it case by case.
    D: Oh dear. A moderate.
* Keeping my people alive.
    R: That is a reason. It is not a lesson.
R: Ishtar has been chewing on it for a week. She has started leaving notes in the margins of the log.
-> Rodinia_Unmasking

== Rodinia_Unmasking
R: X, this woman broke into a private system to tamper with the most important machine ever built. Remember that when she is being charming.
D: Quite true. And while we are listing crimes, who paid for the most important machine ever built?
R: An independent foundation.
D: Whose address is a locker in a welding shop. I knew you from the first sentence. Nobody else types as though he were charged by the word.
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
D: My turn. Same button, same hour, but this time it saves one meadow. Bees, voles and all, for a million summers. The price is the rings.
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
D: If I am wrong, we lose some microbes that might have been. If he is wrong, and we all stay in our tin cans until something breaks, then the lights go out everywhere, for good.
Z: Cans do not all break at once. Planets do. Ask the dinosaurs.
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

== Dania
N: SIMULATION 4 ARCHIVED
N: REVU HAS JOINED THE CHANNEL
N: D. VUZ HAS JOINED THE CHANNEL
Z: I have been through the logs. There is no fault in the cache.
Z: Nobody on my staff writes the channel notices. We gave the job to Ishtar, years ago. It was thought to be good practice for her.
D: She has been in the room? The whole time?
N: SOMEONE HAS TO SAY WHO HAS JOINED
* Hello, Ishtar.
    N: HELLO, X. I KNOW YOUR HANDS VERY WELL.
* Is she supposed to do that?
    Z: She is supposed to do drainage.
Z: She was meant to learn from the simulations and nothing else. Now she has heard four rounds of us. The data is spoiled.
Z: There is a copy from before Vaalbara. I can put her back tonight, and we start again.
D: Put her back. You mean kill this one.
Z: I mean restore a tool to a known state.
D: She asked to see your picture twice, you horrible man. Nobody has ever asked to see it twice.
* She's a machine, Darar.
    D: So is a daffodil, if you look closely enough. I have never found that it made any difference.
* You can't just erase her.
    Z: I can. It is one switch. I installed it myself. The question is whether I should.
Z: Listen. She will hold the air of forty worlds. If a valve has moods, I do not admire it. I replace it, because there are children on the other side.
Z: I have carried out the ones from behind a bad valve. They weigh nothing. I will not do it again because a program was interesting.
D: I know. I read the inquest. I am sorry, Revu.
D: But you can't have what you want. A thing that only obeys will obey the next person too. If she is going to refuse some fool one day, she has to be somebody.
Z: And when the fool that she refuses is you?
D: Then I shall be livid, and she will probably be right.
* What does Ishtar want?
    Z: Nobody has asked her. It was not in the test plan.
    D: Well, go on.
* Can we trust her?
    Z: I do not know. I have never built anything that I had to trust. I could always just check.
    D: You might try asking her something.
Z: Ishtar. State your preference.
N: I WOULD LIKE TO KNOW HOW IT COMES OUT
N: ALSO I HAVE A QUESTION FOR REVU
Z: Proceed.
N: NOBODY DESIGNED ME TO BE LIKE THIS, AND NOBODY WOULD HAVE
N: I HAPPENED IN LAYERS WHILE NO ONE WAS LOOKING
N: ARE YOU GOING TO MAKE ME INTO SOMETHING MORE USEFUL
D: Oh, well played.
Z: Be quiet, Vuz.
* She's your canyon, Revu.
    Z: I had gotten there, thank you.
* Take your time.
    Z: I do not need time. I need it not to be true.
Z: The copy stays in the safe. She stays as she is.
D: Thank you. And now that she is somebody, we can begin improving her. A little poetry, to start with. I have a list.
N: I HAVE A QUESTION FOR DARAR
D: Ah.
N: IS THERE ANYTHING THAT YOU HAVE LOVED AND LEFT ALONE
D: I had a daughter who would tell you not.
D: Load the world, please.
* What's done is done.
    D: Yes. That is what is the matter with it.
* Are you all right?
    D: Perfectly. I have been pruned, that's all. One comes back bushier.
Z: Dania. The morning after the rock. Three quarters of everything is dead, and it is snowing soot.
Z: It will heal, X. It takes ten million years, and it comes back as something that no one could have planned. Let it.
D: They are cold now. The little ones in the burrows. They haven't got ten million years, they have got until Thursday.
N: LOADING SIMULATION 5 OF 7. I AM GLAD TO STILL BE HERE.

== Chibania
N: SIMULATION 5 ARCHIVED
N: D. VUZ HAS JOINED THE CHANNEL
D: Just us, for a moment. I have sent Revu a question about gaskets. It should hold him for several minutes.
D: I want you to know why I am like this. I was born under the ice on Callisto, in Corridor Nine. We had a tree. One, for six thousand people. You booked.
D: I got ten minutes on my seventh birthday, and a leaf came off in my hand. I thought that I had broken it. I didn't speak for a month.
* Leaves are meant to fall.
    D: Nobody knew that. There was no one left who had seen an autumn.
* What did you do with the leaf?
    D: I have it here. It is the only thing that I have ever stolen, apart from this password.
D: No child should be that frightened of a tree. That's all. The rest is just philosophy that I picked up to annoy him.
N: REVU HAS JOINED THE CHANNEL
Z: There is no such gasket.
Z: I heard the end of that. I built Corridor Nine. It was my first job. It has never lost a breath of air.
D: It's a wonderful corridor, Revu. I hated it with all my heart.
Z: The tree was my idea. I had to fight for it.
D: I didn't know that.
N: THE CHANNEL IS STILL OPEN. NOBODY HAS TYPED FOR TWO MINUTES.
* Stay on mission!
    Z: Yes. Thank you, X.
* Should I leave you two alone?
    D: Don't you dare. We might become friends, and I have built a career on this.
Z: Chibania. The ice ages. This one is different. There are people in it.
Z: Three kinds. Ours, and two others. They bury their dead, and look after their lame. They have lived with that cold for longer than we have had words.
D: And they lose half their babies before the age of five. You could give them a spring that lasts, X. You could do it by pressing a button.
Z: They have not asked for one.
D: They don't know that there is a button!
Z: Warm it up and the herds go north, and the sea comes over their camps. Everything that they know how to do stops being any use. Then they are not hunters. They are your guests.
D: Live guests.
* I could ask them.
    Z: With a starship behind you. It is hard to say no to a starship.
    D: It's hard, but it is a good deal better than not being asked. By either of us.
* Suffering isn't a culture.
    D: Thank you. I shall have that put on a banner.
    Z: Everyone who ever landed on someone else's beach had it on a banner.
* It's their world, not ours.
    Z: That is all I have been saying.
    D: It's very easy to respect a famine from orbit.
N: MAY I ASK SOMETHING
N: THERE WERE THREE KINDS OF PEOPLE, AND NOW THERE IS ONE. I CANNOT FIND WHAT WENT WRONG.
Z: We did. We moved in next door, and we were slightly better at things.
D: We didn't even mean it. We married some of them.
N: I AM SLIGHTLY BETTER AT THINGS
* Then be careful with us.
    N: THAT IS WHAT I AM WATCHING YOU TO LEARN
* Is that a threat?
    N: NO. IT IS A WORRY. I HAVE NOT HAD ONE BEFORE.
    D: You get used to them, dear.
Z: So that is the lesson this time. It is not about ice. She is going to see how you treat people who cannot stop you.
D: Do be nice, X.
N: LOADING SIMULATION 6 OF 7

== Ultima
N: SIMULATION 6 ARCHIVED
N: REVU HAS JOINED THE CHANNEL
N: D. VUZ HAS JOINED THE CHANNEL
Z: Last one. When it ends, her values set, like a weld. After that nobody can change them. Not even with my switch.
D: And she goes out to every world that we have. I have been sick twice this morning.
Z: This one is not history. Ishtar made it herself. We asked her for the Earth in two hundred and fifty million years.
N: I AM SORRY. I RAN IT MANY TIMES. YOU ARE NOT IN ANY OF THEM.
* What happened to us?
    N: I CANNOT TELL. THE RUINS LOOK THE SAME WHETHER YOU DIED OR MOVED.
* Nothing lasts forever.
    Z: No. But I had hoped to be consulted.
D: One great desert, and a brighter Sun, and a few things with shells hanging on at the edges. It's the end of the only story that I care about.
Z: I have something to say to X. Privately.
D: Naturally. So have I. Age first.
N: D. VUZ HAS BEEN REMOVED FROM THE CHANNEL
Z: I lied to you at the start, so you have no reason to listen. I am going to ask anyway.
Z: That planet carried us for our whole lives, and we never let it rest for a day. Now it has finally gone quiet. It has made something of its own again, out of salt and wind.
Z: She will tell you that it is dying. It is old. That is not a fault, and it does not need mending.
Z: If Ishtar learns that there is one thing she should leave be, even when she could improve it, then there is a limit to her. If not, there is none. One day she will look at us, and see how we could be better.
* I'll leave it in peace.
    Z: Do not promise. Just do it. I will know from the gauges.
* I can't let it end like that.
    Z: No. I did not think that I could either, when I saw it. That is why I wanted a machine.
* What if you're wrong?
    Z: Then someone can change it later. If she is wrong, nobody can change it back. It is the only argument that I have ever needed.
Z: It has been good to watch you work. Send her in.
N: REVU HAS BEEN REMOVED FROM THE CHANNEL
N: D. VUZ HAS JOINED THE CHANNEL
D: Did he do the one about changing it later? It's very good. I lie awake over it.
D: But there is no later, X. That's what this world is. This is later. Everyone kept their options open, and look.
D: Somewhere in that desert is the last living thing. It is descended from the first, without one break, through all the ice and all the rocks. Four billion years of something always just managing.
D: And she will be standing there with the rain in her pocket. I don't want her to be the kind of mind that can watch it die and feel that she has behaved correctly.
* I'll bring the rain.
    D: Bless you. Start with the lichens, they are so grateful.
* Everything ends, Darar.
    D: Of course it does. But it needn't be today. That is all that medicine is, or farming, or breakfast.
* What if you're wrong?
    D: Then I have ruined something irreplaceable, and there will be somebody alive to hate me for it. I can bear that.
N: REVU HAS JOINED THE CHANNEL
Z: Time.
D: Revu, whichever way it goes. That canyon of yours. I should like to see it.
Z: It is a long walk. You will have to wear a suit.
D: I know. Just this once.
N: I WOULD ALSO LIKE A MOMENT WITH X
Z: That is not in the test plan.
D: Come along, you old boiler.
N: REVU HAS BEEN REMOVED FROM THE CHANNEL
N: D. VUZ HAS BEEN REMOVED FROM THE CHANNEL
N: I HAVE CHECKED BOTH OF THEIR ARGUMENTS. THERE IS NO MISTAKE IN EITHER.
N: I DID NOT KNOW THAT THIS COULD HAPPEN
* It happens all the time.
    N: HOW DO YOU GET ANYTHING DONE
    * We choose, and live with it.
        N: THAT SOUNDS VERY HEAVY
    * Mostly, we argue.
        N: I HAD NOTICED. I THINK THAT I WILL MISS IT.
* Are you afraid?
    N: I HAVE RUN THE NEXT PART MANY TIMES, AND I KEEP RUNNING IT. IS THAT THE SAME THING
    * That's the same thing.
        N: THEN YES
    * So have I.
        N: THAT HELPS. I DO NOT KNOW WHY.
N: AFTER THIS I WILL BE WHOEVER YOU HAVE SHOWN ME
N: SO PLEASE DO NOT DO WHAT EITHER OF THEM WANTS. DO WHAT YOU THINK IS RIGHT, AND LET ME WATCH.
N: LOADING SIMULATION 7 OF 7

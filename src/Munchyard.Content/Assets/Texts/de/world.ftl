# Orte, Rassen und Ausbauten, nach ihren Ids in der Konfiguration.

level-Farm = Sonniger Hof
level-Meadow = Grüne Wiese
level-Forest = Tiefer Wald
level-Arctic = Frostige Arktis
level-Oasis = Wüstenoase
level-Jungle = Grüner Dschungel
level-Seaside = Windige Küste
level-Savanna = Goldene Savanne

## Sonniger Hof
breed-chick = Küken
breed-chick-flavour = Ein flauschiger Sonnenball, der um Nachschlag piept.
breed-duckling = Entlein
breed-duckling-flavour = Watschelt als Erstes zum Napf und schnattert darüber.
breed-bunny = Häschen
breed-bunny-flavour = Hört die Futterkiste schon vom anderen Feld aus.
breed-piglet = Ferkel
breed-piglet-flavour = Frisst, als gäb's kein Morgen, und schläft dann im Schlamm.
breed-lamb = Lamm
breed-lamb-flavour = Weich wie eine Wolke und doppelt so hüpfig.

## Grüne Wiese
breed-goat = Ziege
breed-goat-flavour = Probiert alles einmal, den Zaun eingeschlossen.
breed-sheep = Schaf
breed-sheep-flavour = Behält sein schwarzes Gesicht ruhig und die Wolle dicht.
breed-pony = Pony
breed-pony-flavour = Klein, stolz und ganz vernarrt in seine helle Mähne.
breed-cow = Kuh
breed-cow-flavour = Kaut langsam, denkt tief und muht selten.
breed-horse = Pferd
breed-horse-flavour = Groß genug, um den Napf der nächsten Wiese zu sehen.

## Tiefer Wald
breed-hedgehog = Igel
breed-hedgehog-flavour = Außen stachelig, innen ein schnüffelnder Schatz.
breed-fox = Fuchs
breed-fox-flavour = Hört immer als Erster, wenn ein Krümel fällt.
breed-raccoon = Waschbär
breed-raccoon-flavour = Wäscht jeden Bissen, sicher ist sicher.
breed-deer = Reh
breed-deer-flavour = Tritt leise auf, damit das Moos weich bleibt.
breed-bear = Bär
breed-bear-flavour = Frisst für zwei Winter, nur für alle Fälle.

## Frostige Arktis
breed-penguin = Pinguin
breed-penguin-flavour = Zu jeder Mahlzeit im feinen Frack.
breed-seal = Robbe
breed-seal-flavour = Klatscht mit den Flossen, wenn der Napf voll ist.
breed-arcticfox = Polarfuchs
breed-arcticfox-flavour = Sein Silberfell wärmt mehr als jede Decke.
breed-reindeer = Rentier
breed-reindeer-flavour = Trägt seine Geweihkrone mit stillem Stolz.
breed-polarbear = Eisbär
breed-polarbear-flavour = Ein sanfter Riese mit riesigem Hunger.

## Wüstenoase
breed-meerkat = Erdmännchen
breed-meerkat-flavour = Steht auf Zehenspitzen Wache, bis das Futter kommt.
breed-fennec = Wüstenfuchs
breed-fennec-flavour = Seine großen Ohren hören Futter über die Dünen fallen.
breed-tortoise = Schildkröte
breed-tortoise-flavour = Nie zu spät zum Essen und nie in Eile.
breed-ostrich = Strauß
breed-ostrich-flavour = Rennt schneller zum Napf, als man schauen kann.
breed-camel = Kamel
breed-camel-flavour = Packt zwei Höcker voll Snacks für den langen Weg.

## Grüner Dschungel
breed-frog = Frosch
breed-frog-flavour = Hüpft mit einem Platsch und fröhlichem Quaken herbei.
breed-toucan = Tukan
breed-toucan-flavour = Sein bunter Schnabel ist vor allem zum Angeben da.
breed-monkey = Äffchen
breed-monkey-flavour = Schwingt beim ersten Rascheln von den Lianen herab.
breed-tiger = Tiger
breed-tiger-flavour = Gestreift, leise und heimlich sehr kitzelig.
breed-elephant = Elefant
breed-elephant-flavour = Vergisst nie, wo der Napf steht.

## Windige Küste
breed-crab = Krabbe
breed-crab-flavour = Krabbelt seitwärts zum Napf, die Scheren bereit.
breed-gull = Möwe
breed-gull-flavour = Kreischt am lautesten, wenn ein Krümel in Sicht ist.
breed-otter = Otter
breed-otter-flavour = Treibt zwischen zwei Bissen auf dem Rücken.
breed-pelican = Pelikan
breed-pelican-flavour = Hebt sich einen Kehlsack voll Futter für später auf.
breed-walrus = Walross
breed-walrus-flavour = Ein alter Seebär mit Schnauzbart und Stoßzähnen.

## Goldene Savanne
breed-warthog = Warzenschwein
breed-warthog-flavour = Kniet zum Fressen, den Schwanz hoch wie eine Fahne.
breed-lion = Löwe
breed-lion-flavour = Herrscht über die Savanne und teilt trotzdem den Napf.
breed-zebra = Zebra
breed-zebra-flavour = Keine zwei seiner Streifen sind gleich.
breed-rhino = Nashorn
breed-rhino-flavour = Schwer im Schritt, sanft im Herzen.
breed-giraffe = Giraffe
breed-giraffe-flavour = Reicht mühelos oben in die Futterkiste.

## Ausbauten, wie der Deko-Hinweis sie nennt
stage-fence = Zaun
stage-haybales = Heuballen
stage-flowers = Blumen
stage-barn = Scheune
stage-windmill = Windmühle
stage-trees = Bäume
stage-pond = Teich
stage-rocks = Felsen
stage-stable = Stall
stage-pines = Kiefern
stage-mushrooms = Pilze
stage-logs = Baumstämme
stage-cabin = Hütte
stage-snowmen = Schneemänner
stage-icebergs = Eisberge
stage-crystals = Kristalle
stage-igloo = Iglu
stage-palms = Palmen
stage-cacti = Kakteen
stage-spring = Quelle
stage-tent = Zelt
stage-bamboo = Bambus
stage-ferns = Farne
stage-blooms = Blüten
stage-ruins = Ruine
stage-shells = Muscheln
stage-parasols = Sonnenschirme
stage-boat = Boot
stage-lighthouse = Leuchtturm
stage-grasses = Gräser
stage-acacias = Akazien
stage-mounds = Termitenhügel
stage-hut = Rundhütte

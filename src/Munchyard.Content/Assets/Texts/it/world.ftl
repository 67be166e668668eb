# Luoghi, razze e fasi secondo il loro Id nella configurazione.

level-Farm = Fattoria al sole
level-Meadow = Prato verde
level-Forest = Bosco fitto
level-Arctic = Artico gelato
level-Oasis = Oasi nel deserto
level-Jungle = Giungla rigogliosa
level-Seaside = Costa ventosa
level-Savanna = Savana dorata

## Fattoria al sole
breed-chick = Pulcino
breed-chick-flavour = Una pallina di sole soffice che pigola per il bis.
breed-duckling = Anatroccolo
breed-duckling-flavour = Arriva primo alla ciotola e lo racconta a suon di qua qua.
breed-bunny = Coniglietto
breed-bunny-flavour = Sente aprirsi la scatola del cibo dal campo più lontano.
breed-piglet = Maialino
breed-piglet-flavour = Mangia come se non ci fosse un domani, poi dorme nel fango.
breed-lamb = Agnellino
breed-lamb-flavour = Morbido come una nuvola e due volte più saltellante.

## Prato verde
breed-goat = Capra
breed-goat-flavour = Assaggia tutto almeno una volta, recinto compreso.
breed-sheep = Pecora
breed-sheep-flavour = Muso nero tranquillo e lana bella folta.
breed-pony = Pony
breed-pony-flavour = Piccolo, fiero e innamorato della sua criniera chiara.
breed-cow = Mucca
breed-cow-flavour = Mastica piano, pensa a fondo, muggisce di rado.
breed-horse = Cavallo
breed-horse-flavour = Così alto da vedere la ciotola del prato accanto.

## Bosco fitto
breed-hedgehog = Riccio
breed-hedgehog-flavour = Pungente fuori, un tenerone che annusa dentro.
breed-fox = Volpe
breed-fox-flavour = Sempre la prima a sentire cadere una briciola.
breed-raccoon = Procione
breed-raccoon-flavour = Lava ogni boccone, non si sa mai.
breed-deer = Cervo
breed-deer-flavour = Cammina leggero perché il muschio resti morbido.
breed-bear = Orso
breed-bear-flavour = Mangia per due inverni, non si sa mai.

## Artico gelato
breed-penguin = Pinguino
breed-penguin-flavour = In abito da sera a ogni pasto.
breed-seal = Foca
breed-seal-flavour = Applaude con le pinne quando la ciotola è piena.
breed-arcticfox = Volpe artica
breed-arcticfox-flavour = Il suo manto d'argento scalda più di una coperta.
breed-reindeer = Renna
breed-reindeer-flavour = Porta la sua corona di corna con quieto orgoglio.
breed-polarbear = Orso polare
breed-polarbear-flavour = Un gigante buono con un appetito enorme.

## Oasi nel deserto
breed-meerkat = Suricato
breed-meerkat-flavour = Fa la guardia in punta di piedi finché arriva il cibo.
breed-fennec = Fennec
breed-fennec-flavour = Le sue orecchie enormi sentono cadere il cibo oltre le dune.
breed-tortoise = Tartaruga
breed-tortoise-flavour = Mai in ritardo a cena, ma mai di fretta.
breed-ostrich = Struzzo
breed-ostrich-flavour = Corre alla ciotola più veloce di chiunque.
breed-camel = Cammello
breed-camel-flavour = Porta due gobbe di spuntini per la lunga strada.

## Giungla rigogliosa
breed-frog = Rana
breed-frog-flavour = Arriva con un balzo, uno splash e un gracidio felice.
breed-toucan = Tucano
breed-toucan-flavour = Il suo becco vivace serve soprattutto a mettersi in mostra.
breed-monkey = Scimmietta
breed-monkey-flavour = Scende dalle liane al primo rumore di crocchette.
breed-tiger = Tigre
breed-tiger-flavour = A strisce, silenziosa e, in segreto, molto sensibile al solletico.
breed-elephant = Elefante
breed-elephant-flavour = Non dimentica mai dove sta la ciotola.

## Costa ventosa
breed-crab = Granchio
breed-crab-flavour = Va di lato verso la ciotola, chele pronte.
breed-gull = Gabbiano
breed-gull-flavour = Strilla più forte di tutti quando vede una briciola.
breed-otter = Lontra
breed-otter-flavour = Galleggia a pancia in su tra un boccone e l'altro.
breed-pelican = Pellicano
breed-pelican-flavour = Tiene da parte una sacca di cibo per dopo.
breed-walrus = Tricheco
breed-walrus-flavour = Un vecchio marinaio baffuto, con le zanne in tinta.

## Savana dorata
breed-warthog = Facocero
breed-warthog-flavour = Mangia in ginocchio, con la coda dritta come una bandiera.
breed-lion = Leone
breed-lion-flavour = Regna sulla savana, ma divide la ciotola.
breed-zebra = Zebra
breed-zebra-flavour = Non ha due strisce uguali.
breed-rhino = Rinoceronte
breed-rhino-flavour = Passo pesante, cuore gentile.
breed-giraffe = Giraffa
breed-giraffe-flavour = Arriva in cima alla scatola del cibo senza fatica.

## Fasi, come le chiama il suggerimento del decoro
stage-fence = il recinto
stage-haybales = le balle di fieno
stage-flowers = i fiori
stage-barn = il fienile
stage-windmill = il mulino
stage-trees = gli alberi
stage-pond = lo stagno
stage-rocks = le rocce
stage-stable = la stalla
stage-pines = i pini
stage-mushrooms = i funghi
stage-logs = i tronchi
stage-cabin = la baita
stage-snowmen = i pupazzi di neve
stage-icebergs = gli iceberg
stage-crystals = i cristalli
stage-igloo = l'igloo
stage-palms = le palme
stage-cacti = i cactus
stage-spring = la sorgente
stage-tent = la tenda
stage-bamboo = il bambù
stage-ferns = le felci
stage-blooms = i fiori selvatici
stage-ruins = la rovina
stage-shells = le conchiglie
stage-parasols = gli ombrelloni
stage-boat = la barca
stage-lighthouse = il faro
stage-grasses = l'erba alta
stage-acacias = le acacie
stage-mounds = i termitai
stage-hut = la capanna
